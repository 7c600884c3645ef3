using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.Storage;
using Housewarming.Game;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;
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

var world = new World(1);
world.Log.LineWritten += line => Console.Error.WriteLine(line);
GameContent.AddTo(world.Resources);
SceneRegistry.RegisterAll(world.Scenes);
world.Prefs = PreferenceStore.Open(Path.Combine(folder, PreferenceStore.DefaultFileName), world.Log);
var store = world.Prefs;
var progress = Preferences.Of(world);
if (Saved(progress, store) != SaveSteps.After(done))
{
    Console.Error.WriteLine($"Saved progress {Saved(progress, store)} is not what {done} steps leave: {SaveSteps.After(done)}.");
    return 5;
}

world.Scenes.Load(SceneNames.Gameplay);
world.Step(1f / 60f);
world.Step(1f / 60f);
var home = MainGameManager.Instance!;
var hub = MiniGamesManager.Instance!;
StarOffers.TryGet(0, out var offer);
Console.Out.WriteLine("ready");

for (long step = done; ; step++)
{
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
        case SaveSteps.Kind.Prop:
            // A prop's completion as the home game makes it: its flag, the progress, the next prop on the list.
            int prop = (int)(SaveSteps.After(step).PropsDone + 1);
            using (store.Batch())
            {
                store.SetInt(PreferenceKeys.Prop(prop), 1);
                progress.CurrentProgress += SaveSteps.PropPrice;
                progress.AddedProps += 1;
            }
            break;
    }
    Console.Out.WriteLine("ack " + (step + 1).ToString(CultureInfo.InvariantCulture));
}

static SaveSteps.Progress Saved(Preferences p, PreferenceStore store)
{
    long props = 0;
    while (store.GetInt(PreferenceKeys.Prop((int)props + 1)) == 1) props++;
    return new(p.Coins, p.Stars, p.ClockLevels, p.CurrentProgress, p.AddedProps, props);
}
