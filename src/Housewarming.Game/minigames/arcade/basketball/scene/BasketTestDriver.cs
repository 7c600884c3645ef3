using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// Plays the hub's part on the developer court: starts the level, continues after a loss, moves on after a win,
/// and lends the pointer to the bot. Keys: A self-play on or off (off: the mouse throws), N next level, Escape pause.
/// </summary>
public sealed class BasketTestDriver : Component
{
    public int level;

    BasketballHubController? controller;
    MiniGameLink? link;
    BasketBot? bot;
    BotPointer? pointer;

    protected override void Start()
    {
        controller = Owner.GetComponentInChildren<BasketballHubController>();
        var manager = Owner.GetComponentInChildren<Basketball_game_manager>();
        link = RequireComponent<MiniGameLink>();
        link.Won = () => Invoke(nameof(NextLevel), 2f);
        link.Lost = () => Invoke(nameof(Continue), 1.5f);
        link.PauseRequested = () => World.Clock.TimeScale = World.Clock.TimeScale == 0f ? 1f : 0f;

        pointer = new BotPointer(World.Input.Source);
        World.Input.Source = pointer;
        bot = Owner.AddComponent<BasketBot>(b =>
        {
            b.manager = manager;
            b.camera = Owner.GetComponentInChildren<Camera>();
            b.pointer = pointer.Bot;
            b.wait = 0.25f;
        });
        controller?.StartLevel(level);
    }

    protected override void OnDestroy()
    {
        // The window's input goes back to the window when the board goes.
        if (pointer is not null && World.Input.Source == pointer) World.Input.Source = pointer.Window;
    }

    protected override void Update()
    {
        // Escape pauses and resumes the court, as the hub's pause does in the home game.
        if (Input.GetKeyDown(BackKey.Key) && !BackKey.TakenByAd(World)) link?.RequestPause();
        if (Input.GetKeyDown(Key.A) && bot is not null && pointer is not null)
        {
            bot.active = !bot.active;
            pointer.BotHasPointer = bot.active;
            if (!bot.active) pointer.Bot.PointerUp();
        }
        if (Input.GetKeyDown(Key.N)) NextLevel();
    }

    void Continue() => controller?.Resume();

    void NextLevel()
    {
        BasketTestSceneBuilder.Level = (level + 1) % BasketLevels.Count;
        World.Scenes.Load(SceneNames.BasketTest);
    }
}
