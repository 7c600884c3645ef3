using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// The clock board's part of its developer scene: self-play shoots whenever the shooter's hand points at a
/// clock; E switches between Endless and Quest, W puts the walls up, as a wall clock would, to check they
/// stand inside the window at any shape.
/// </summary>
public sealed class ClockTestPlay : TestScenePlay
{
    GameManager? game;
    readonly List<ClockController> clocks = new();
    float waited;

    public override string Scene => SceneNames.ClockTest;

    public override WorldValue<int> Level => ClockTestSceneBuilder.Level;

    public override int NextLevel(int level) => level + 1;

    public override bool SelfPlay { get; set; } = true;

    public override void Begin(int level)
    {
        game = Root.GetComponentInChildren<GameManager>();
        game?.StartClockGame(level);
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
        if (SelfPlay && game is { allowShooting: true, gameOver: false, passLevel: false }) ShootWhenAimed(game, delta);
    }

    void ShootWhenAimed(GameManager board, float delta)
    {
        board.CollectClocks(clocks);
        foreach (var clock in clocks)
        {
            if (!clock.isShootingClock) continue;
            float bulletScale = board.isBigBulletClock && board.bigBulletTimeTemp > 0 ? board.bigBulletScaleUp : 1f;
            waited += delta;
            if (ClockAim.Target(clock, clocks, bulletScale, allowFillGrid: waited > ClockAim.PatienceSeconds) is not null)
            {
                board.HandleShootButton();
                waited = 0f;
            }
            return;
        }
    }
}
