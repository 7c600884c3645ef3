using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The clock shooter's controller: builds the board (a stored level in Quest, a random self-refilling one in
/// Endless), fires bullets, carries out the special clocks' effects, records passed and starred levels, and
/// turns the flags that clocks and bullets set into end states. Its direct children mark the board's grid points.
/// </summary>
public sealed partial class GameManager : Component
{
    public const string LEVEL_SOLVED = "LevelSolved";
    public const string LEVEL_HAS_STAR = "LevelHasStar";
    public const string MAX_LEVEL_SOLVED = "MaxLevelSolved";

    /// <summary>The start request is carried out this long after it arrives.</summary>
    public const float StartDelay = 0.1f;

    /// <summary>Number of the level being played; lasts as long as the game runs, across scene loads.</summary>
    public static readonly WorldValue<int> levelLoaded = new(1);

    /// <summary>Quest or Endless; lasts as long as the game runs: the next board starts in the mode the last one left.</summary>
    public static readonly WorldValue<GameMode> gameMode = new(GameMode.Quest);

    /// <summary>Raised with (new state, previous state) on every change of <see cref="GameState"/> of any board in the game.</summary>
    public static readonly WorldValue<Action<GameState, GameState>> GameStateChanged = new();

    public GameEnvironment gameEnvironment = GameEnvironment.PLAY;
    public int CurLevel;
    public GameplayUI? gameplayUI;
    /// <summary>The board's own camera: its background is the theme colour, and bullets are lost at its edges.</summary>
    public Camera? boardCamera;

    public SceneObject? bulletTemplate;
    public SceneObject? normalClockTemplate;
    public SceneObject? bigBulletClockTemplate;
    public SceneObject? fillGridClockTemplate;
    public SceneObject? speedUpClockTemplate;
    public SceneObject? speedDownClockTemplate;
    public SceneObject? wallClockTemplate;
    public SceneObject? walls;
    public SceneObject? passLevelWithStarParticle;
    public SceneObject? passLevelParticle;
    public SceneObject? gameOverParticle;
    public Color[] colors = [];

    public float bulletSpeed = 10f;
    public float bigBulletScaleUp = 3f;
    public int maxClockNumber = 15;
    public float minRotatingSpeed = 50f;
    public float maxRotatingSpeed = 300f;
    public int bigBulletTime = 5;
    public int showWallsTime = 10;
    public float clockScaleUpTime = 0.3f;
    public float clockScaleDownTime = 0.3f;
    public float clockScaleBounceTime = 0.1f;
    public float unNormalClockFrequency = 0.5f;
    public float bigBulletClockFrequency = 0.5f;
    public float fillGridClockFrequency = 0.5f;
    public float speedUpClockFrequency = 0.5f;
    public float speedDownClockFrequency = 0.5f;
    public float wallClockFrequency = 0.5f;
    /// <summary>Smallest random clock scale; not a scene setting.</summary>
    public float minClockScale { get; } = 0.4f;
    /// <summary>Largest random clock scale; not a scene setting.</summary>
    public float maxClockScale { get; } = 0.7f;

    GameState gameState;

    public Color color = Color.White;
    public bool gameOver;
    public bool passLevel;
    public bool stopCheck;
    public float getStarTime;
    public List<ClockData> listClocksData = new();
    public List<Vector2> listClockPosition = new();
    public ClockData? lastShootingClock;
    public bool isBigBulletClock;
    public int bigBulletTimeTemp;
    public bool allowShooting;

    readonly List<ClockController> clocks = new();

    public GameState GameState
    {
        get => gameState;
        set
        {
            if (gameState == value) return;
            var previous = gameState;
            gameState = value;
            GameStateChanged[World]?.Invoke(value, previous);
        }
    }

    /// <summary>The camera the board is seen through.</summary>
    public Camera? Camera => boardCamera ?? World.Render.MainCamera;

    protected override void Wake()
    {
        if (gameEnvironment != GameEnvironment.PLAY || colors.Length == 0) return;
        // The last colour of the list is never drawn.
        color = colors[World.Random.Next(0, Math.Max(1, colors.Length - 1))];
    }

    /// <summary>The hub's start of level <paramref name="Levelno"/> (counted from 1); the board is built 0.1 s later.</summary>
    public void StartClockGame(int Levelno)
    {
        CurLevel = Levelno;
        Invoke(nameof(LateStart), StartDelay);
    }

    /// <summary>The hub's continue after a loss: the board comes back as it stood before the missed shot.</summary>
    public void Resume() => gameplayUI?.RetryLastShoot();

    void LateStart()
    {
        levelLoaded[World] = CurLevel;
        shotsFired = 0;
        GameState = GameState.Prepare;
        walls?.SetActive(false);
        StartRoutine(AllowShootingAfterGrowIn());

        if (gameEnvironment == GameEnvironment.LEVEL_EDITOR)
        {
            if (Camera is { } editorCamera) color = editorCamera.BackgroundColor;
            CollectClocks(clocks);
            foreach (var clock in clocks) clock.UpdateClockState();
            return;
        }

        World.Singles.Get<ScoreManager>()?.Reset();
        if (Camera is { } camera) camera.BackgroundColor = color;

        if (gameMode[World] == GameMode.Quest) BuildQuestBoard();
        else BuildEndlessBoard();
        WarmEffects();
        GameState = GameState.Playing;
    }

    IEnumerator<Wait> AllowShootingAfterGrowIn()
    {
        yield return Wait.Seconds(clockScaleUpTime);
        allowShooting = true;
    }

    protected override void Update()
    {
        if (gameOver && !stopCheck)
        {
            stopCheck = true;
            GameState = GameState.GameOver;
            CollectClocks(clocks);
            foreach (var clock in clocks) clock.ScaleDownAndDestroy();
        }
        else if (passLevel && !stopCheck)
        {
            stopCheck = true;
            GameState = GameState.LevelCompleted;
        }
    }

    /// <summary>The clocks now on the board, in scene order.</summary>
    public void CollectClocks(List<ClockController> into)
    {
        into.Clear();
        if (Owner.Parent is { } board) board.GetComponentsInChildren(into);
        else into.AddRange(World.FindObjectsOfType<ClockController>());
    }

    public int CountClocks()
    {
        CollectClocks(clocks);
        return clocks.Count;
    }
}
