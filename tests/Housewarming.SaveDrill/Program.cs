using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.Storage;
using Housewarming.Engine.UI;
using Housewarming.Game;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;
using Housewarming.Platform.Ads;
using Housewarming.SaveDrill;

// Usage: SaveDrill DATA_DIR STEPS_DONE
// Opens the saved progress in DATA_DIR as the game does (taking the folder's lock), checks it reads as
// STEPS_DONE whole steps, builds the home scene headless and then runs steps for ever, printing
// "ack N" once step N has been saved. The kill test kills it at random moments.
// Exit codes: 4 the folder is locked, 5 the saved progress is not what STEPS_DONE steps leave.

if (args.Length != 2 || !long.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out long done))
{
    Console.Error.WriteLine("Usage: SaveDrill DATA_DIR STEPS_DONE");
    return 2;
}
var folder = args[0];
using var folderLock = DataFolderLock.TryTake(folder);
if (folderLock is null)
{
    Console.Error.WriteLine("The data folder is locked by another process.");
    return 4;
}

const float Frame = 1f / 30f;
var world = new World(1);
world.Log.LineWritten += line => Console.Error.WriteLine(line);
GameContent.AddTo(world.Resources);
SceneRegistry.RegisterAll(world.Scenes);
world.Prefs = PreferenceStore.Open(Path.Combine(folder, PreferenceStore.DefaultFileName), world.Log);
var store = world.Prefs;
var progress = Preferences.Of(world);
if (SaveSteps.Read(store) != SaveSteps.After(done))
{
    Console.Error.WriteLine($"Saved progress {SaveSteps.Read(store)} is not what {done} steps leave: {SaveSteps.After(done)}.");
    return 5;
}

world.Scenes.Load(SceneNames.Gameplay);
world.Step(Frame);
world.Step(Frame);
var home = MainGameManager.Instance!;
var hub = MiniGamesManager.Instance!;
StarOffers.TryGet(0, out var offer);
Console.Out.WriteLine("ready");

for (long step = done; ; step++)
{
    int prop = (int)SaveSteps.After(step).PropsDone + 1;
    switch (SaveSteps.KindOf(step))
    {
        case SaveSteps.Kind.Win:
            hub.LevelComplete();
            break;
        case SaveSteps.Kind.Counter:
            progress.ClockLevels += 1;
            break;
        case SaveSteps.Kind.Purchase:
            if (progress.Coins < offer.Price) throw new InvalidOperationException("The drill ran out of coins.");
            home.BuyStars(0);
            break;
        case SaveSteps.Kind.PropPay when prop <= SaveSteps.PropCount:
            // The player opens the task list and presses the prop's buy button on its row.
            RunUntil(() => home.ListShowBtn!.ActiveInHierarchy && !home.DoingTask, "the list button");
            Press(home.ListShowBtn!.GetComponent<Button>());
            var row = home.TodoList!.GetComponent<DynamicScrollView>()!.RowOf(prop) ?? throw new InvalidOperationException($"No to-do row for prop {prop}.");
            Press(row.GetComponent<ScrollItem>()!.MyBtn!.GetComponent<Button>());
            break;
        case SaveSteps.Kind.PropReveal when prop <= SaveSteps.PropCount:
            // The picker is up: just bought, or opened again by the game after a restart. Once the cover has
            // lifted the player picks a look and places it; the step is saved when its reveal has finished.
            RunUntil(() => home.PropButtonParent!.ActiveInHierarchy, "the picker");
            world.RunFor(0.6f, Frame);
            Press(home.PropsButton[SaveSteps.LookOf(prop) - 1]);
            Press(home.SelectBtn);
            RunUntil(() => store.GetInt(PreferenceKeys.Prop(prop)) == 1, "the reveal");
            Console.Out.WriteLine("ack " + (step + 1).ToString(CultureInfo.InvariantCulture));
            // And back home, for the next buy.
            RunUntil(() => !home.DoingTask, "the way home");
            continue;
    }
    Console.Out.WriteLine("ack " + (step + 1).ToString(CultureInfo.InvariantCulture));
}

// A click as it reaches a button: only a button the player can see and press takes it.
static void Press(Button? button)
{
    if (button is not { IsInteractable: true }) throw new InvalidOperationException($"{button?.Owner.Name ?? "A button"} cannot be pressed now.");
    button.OnClick.Invoke();
}

void RunUntil(Func<bool> done, string what)
{
    for (int i = 0; i < 60 * 30 && !done(); i++)
    {
        CloseAd();
        world.Step(Frame);
    }
    if (!done()) throw new InvalidOperationException($"The drill waited a minute of game time for {what}.");
}

// A full-screen ad (the game's interstitial after a few minutes of play) holds the game until the player
// closes it, as the player does as soon as its close button shows.
void CloseAd()
{
    if (world.Find(AdScreen.CloseButtonName)?.GetComponent<Button>() is { IsInteractable: true } close) close.OnClick.Invoke();
}
