using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Scenes;

/// <summary>
/// Plays the hub's part on every game's developer scene: starts the scene's level, continues 1.5 s after a
/// loss, and after a win moves on to the next level (or sets the same one up again, for the games whose part
/// says so). Keys: Escape pauses and resumes, as the hub's pause does in the home game; N next level; the
/// part's self-play key (A, or B for the car) hands the controls to the bot or back. What differs between
/// the games is their <see cref="TestScenePlay"/>.
/// </summary>
public sealed class TestSceneDriver : Component
{
    public const float LossPause = 1.5f;

    public TestScenePlay? play;

    /// <summary>The level being played.</summary>
    public int level;

    MiniGameLink? link;

    // Game seconds until what follows a win, or the continue after a loss (below 0: not due).
    float afterWinIn = -1f;
    float continueIn = -1f;

    TestScenePlay Play => play ?? throw new InvalidOperationException("A developer scene's driver needs its game's part.");

    protected override void Start()
    {
        var part = Play;
        part.Attach(this);
        level = part.Level[World];
        link = RequireComponent<MiniGameLink>();
        link.Won = () => afterWinIn = part.WinPause;
        link.Lost = () => continueIn = LossPause;
        link.PauseRequested = () => World.Clock.TimeScale = World.Clock.TimeScale == 0f ? 1f : 0f;
        part.Begin(level);
    }

    protected override void OnDestroy() => play?.End();

    protected override void Update()
    {
        var part = Play;
        if (Input.GetKeyDown(BackKey.Key) && !BackKey.TakenByAd(World)) link?.RequestPause();
        if (Input.GetKeyDown(part.SelfPlayKey)) part.SelfPlay = !part.SelfPlay;
        if (Input.GetKeyDown(Key.N)) NextLevel();
        part.Step(Input, Time.Delta);
        if (Countdown.Due(ref afterWinIn, Time.Delta))
        {
            if (part.ReplaysAfterWin) part.Replay(level);
            else NextLevel();
        }
        if (Countdown.Due(ref continueIn, Time.Delta)) part.Continue();
    }

    /// <summary>Moves on to the next level: in place for the games that set it up there, else by loading the scene again.</summary>
    public void NextLevel()
    {
        var part = Play;
        int next = part.NextLevel(level);
        part.Level[World] = next;
        if (!part.MovesOnInPlace)
        {
            World.Scenes.Load(part.Scene);
            return;
        }
        afterWinIn = continueIn = -1f;
        level = next;
        part.Replay(level);
    }
}
