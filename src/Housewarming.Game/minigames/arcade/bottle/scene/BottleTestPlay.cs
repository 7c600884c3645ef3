using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// The bottle shooter's part of its developer gallery: the bot holds the gun while self-play is on, and a win,
/// or the next-level key, sets a level up again in place, so the gallery stays at its fullest.
/// </summary>
public sealed class BottleTestPlay : TestScenePlay
{
    BottleShooterManager? manager;
    BottleBot? bot;
    bool selfPlay = true;
    // Room for the fullest level's bottles.
    readonly List<BottleExplosion> bottles = new(32);

    public override string Scene => SceneNames.BottleTest;

    public override WorldValue<int> Level => BottleTestSceneBuilder.Level;

    public override int NextLevel(int level) => (level + 1) % BottleLevels.Count;

    public override bool ReplaysAfterWin => true;

    public override bool MovesOnInPlace => true;

    public override bool SelfPlay
    {
        get => selfPlay;
        set
        {
            if (bot is null) return;
            selfPlay = value;
            bot.Enabled = value;
        }
    }

    public override void Begin(int level)
    {
        manager = Root.GetComponentInChildren<BottleShooterManager>();
        bot = new BottleBot(World.Input.Source) { PauseFrames = 18, MaxTurnPerFrame = 1.6f, Enabled = selfPlay };
        World.Input.Source = bot;
        manager?.StartLevel(level);
    }

    public override void End()
    {
        if (bot is not null && World.Input.Source == bot) World.Input.Source = bot.Inner;
    }

    public override void Continue() => manager?.Resume();

    /// <summary>The level's bottles back on their shelves, the count at nought and the gun loaded again.</summary>
    public override void Replay(int level)
    {
        if (manager is null) return;
        var layout = manager.Levels[level];
        bottles.Clear();
        layout.GetComponentsInChildren(bottles, includeInactive: true);
        foreach (var bottle in bottles) bottle.Restore();
        manager.BottleCount = 0;
        manager.isLevelComplete = false;
        manager.Gun.isGameOver = false;
        manager.StartLevel(level);
    }
}
