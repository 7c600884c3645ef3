/*
 * Start wires the mini-game link's callbacks to this driver and only then starts the level on the
 * GameManager found among its children. Wins and losses come back through the link and, after a
 * delay, load the next level or resume the board. Update reads the keys and, with autoPlay on,
 * fires shots.
 */
using Housewarming.Engine;
using Housewarming.Game.Scenes;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Scenes.Clock;

/// <summary>Plays the hub's part on the developer board: starts the level, continues after a loss, moves on after a pass.</summary>
public sealed class ClockTestDriver : Component
{
    public int level = 1;
    public bool autoPlay = true;

    GameManager? game;
    readonly List<ClockController> clocks = new();

    protected override void Start()
    {
        game = Owner.GetComponentInChildren<GameManager>();
        var link = RequireComponent<MiniGameLink>();
        link.Won = () => Invoke(nameof(NextLevel), 2.5f);
        link.Lost = () => Invoke(nameof(Continue), 1.5f);
        link.PauseRequested = () => World.Clock.TimeScale = World.Clock.TimeScale == 0f ? 1f : 0f;
        game?.StartClockGame(level);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.A)) autoPlay = !autoPlay;
        if (Input.GetKeyDown(Key.N)) NextLevel();
        if (Input.GetKeyDown(Key.E))
        {
            // The mode is static, so the choice outlives the scene reload that applies it.
            GameManager.gameMode = GameManager.gameMode == GameMode.Quest ? GameMode.Endless : GameMode.Quest;
            World.Scenes.Load(SceneNames.ClockTest);
        }
        if (autoPlay && game is { allowShooting: true, gameOver: false, passLevel: false }) ShootWhenAimed(game);
    }

    void ShootWhenAimed(GameManager board)
    {
        board.CollectClocks(clocks);
        foreach (var clock in clocks)
        {
            if (!clock.isShootingClock) continue;
            // The bullet's scale goes into the aim test, so an active big bullet is judged at its
            // enlarged size.
            float bulletScale = board.isBigBulletClock && board.bigBulletTimeTemp > 0 ? board.bigBulletScaleUp : 1f;
            if (ClockAim.Target(clock, clocks, bulletScale) is not null) board.HandleShootButton();
            return;
        }
    }

    void Continue() => game?.Resume();

    void NextLevel()
    {
        // This component goes with its scene, so the next level number travels in the builder's
        // static field.
        ClockTestSceneBuilder.Level = level + 1;
        World.Scenes.Load(SceneNames.ClockTest);
    }
}
