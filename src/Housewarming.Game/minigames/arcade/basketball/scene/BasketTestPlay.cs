using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// The basketball game's part of its developer court: the bot swipes through the pointer it is lent while
/// self-play is on (off: the mouse throws), and a win moves on to the next level after 2 s.
/// </summary>
public sealed class BasketTestPlay : TestScenePlay
{
    BasketballHubController? controller;
    BasketBot? bot;
    BotPointer? pointer;

    public override string Scene => SceneNames.BasketTest;

    public override WorldValue<int> Level => BasketTestSceneBuilder.Level;

    public override int NextLevel(int level) => (level + 1) % BasketLevels.Count;

    public override float WinPause => 2f;

    public override bool SelfPlay
    {
        get => bot is { active: true };
        set
        {
            if (bot is null || pointer is null) return;
            bot.active = value;
            pointer.BotHasPointer = value;
            if (!value) pointer.Bot.PointerUp();
        }
    }

    public override void Begin(int level)
    {
        controller = Root.GetComponentInChildren<BasketballHubController>();
        var manager = Root.GetComponentInChildren<Basketball_game_manager>();
        var lent = pointer = new BotPointer(World.Input.Source);
        World.Input.Source = lent;
        var camera = Root.GetComponentInChildren<Camera>();
        bot = Root.AddComponent<BasketBot>(b =>
        {
            b.manager = manager;
            b.camera = camera;
            b.pointer = lent.Bot;
            b.wait = 0.25f;
        });
        controller?.StartLevel(level);
    }

    // The window's input goes back to the window when the court goes.
    public override void End()
    {
        if (pointer is not null && World.Input.Source == pointer) World.Input.Source = pointer.Window;
    }

    public override void Continue() => controller?.Resume();
}
