using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// The clock board's part of its developer scene: self-play hands the Space key to the bot, which shoots
/// whenever the shooter's hand points at a clock; E switches between Endless and Quest, W puts the walls up, as a wall clock would, to check they
/// stand inside the window at any shape.
/// </summary>
public sealed class ClockTestPlay : TestScenePlay
{
    GameManager? game;
    ClockBot? bot;
    bool selfPlay = true;

    public override string Scene => SceneNames.ClockTest;

    public override WorldValue<int> Level => ClockTestSceneBuilder.Level;

    public override int NextLevel(int level) => level + 1;

    public override bool SelfPlay
    {
        get => selfPlay;
        set
        {
            selfPlay = value;
            if (bot is not null) bot.Enabled = value;
        }
    }

    public override void Begin(int level)
    {
        game = Root.GetComponentInChildren<GameManager>();
        bot = new ClockBot(World.Input.Source) { Enabled = selfPlay };
        World.Input.Source = bot;
        game?.StartClockGame(level);
    }

    public override void End()
    {
        if (bot is not null && World.Input.Source == bot) World.Input.Source = bot.Inner;
    }

    public override void Continue() => game?.Resume();

    public override void Step(Input input, float delta)
    {
        if (input.GetKeyDown(Key.W)) game?.HandleWallEvent();
        if (input.GetKeyDown(Key.E))
        {
            var mode = GameManager.gameMode;
            mode[World] = mode[World] == GameMode.Quest ? GameMode.Endless : GameMode.Quest;
            World.Scenes.Load(Scene);
        }
    }
}
