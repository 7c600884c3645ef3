using Housewarming.Engine;
using Housewarming.Game.Scenes;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Minigames.Clock.Scene;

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
        link = RequireComponent<MiniGameLink>();
        link.Won = () => Invoke(nameof(NextLevel), 2.5f);
        link.Lost = () => Invoke(nameof(Continue), 1.5f);
        link.PauseRequested = () => World.Clock.TimeScale = World.Clock.TimeScale == 0f ? 1f : 0f;
        game?.StartClockGame(level);
    }

    protected override void Update()
    {
        // Escape pauses and resumes the board, as the hub's pause does in the home game.
        if (Input.GetKeyDown(Housewarming.Game.Home.BackKey.Key) && !Housewarming.Game.Home.BackKey.TakenByAd(World)) link?.RequestPause();
        if (Input.GetKeyDown(Key.A)) autoPlay = !autoPlay;
        if (Input.GetKeyDown(Key.N)) NextLevel();
        // W puts the walls up, as a wall clock would, to check they stand inside the window at any shape.
        if (Input.GetKeyDown(Key.W)) game?.HandleWallEvent();
        if (Input.GetKeyDown(Key.E))
        {
            GameManager.gameMode[World] = GameManager.gameMode[World] == GameMode.Quest ? GameMode.Endless : GameMode.Quest;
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
            float bulletScale = board.isBigBulletClock && board.bigBulletTimeTemp > 0 ? board.bigBulletScaleUp : 1f;
            waited += Time.Delta;
            if (ClockAim.Target(clock, clocks, bulletScale, allowFillGrid: waited > ClockAim.PatienceSeconds) is not null)
            {
                board.HandleShootButton();
                waited = 0f;
            }
            return;
        }
    }

    float waited;
    MiniGameLink? link;

    void Continue() => game?.Resume();

    void NextLevel()
    {
        ClockTestSceneBuilder.Level = level + 1;
        World.Scenes.Load(SceneNames.ClockTest);
    }
}
