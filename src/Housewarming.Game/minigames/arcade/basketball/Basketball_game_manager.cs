using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Shared;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// The basketball level: balls one at a time at the spawn point, one hoop shown at a time (never the same twice
/// running), the score against the level's goal, and the result to the hub once the balls run out.
/// </summary>
public sealed class Basketball_game_manager : Component
{
    public enum GAME_TYPE
    {
        INFINITY = 0,
        TIME_TRIAL = 1,
    }

    /// <summary>The balls a continue after a loss gives.</summary>
    public const int ResumeBalls = 3;

    public static Basketball_game_manager? Instance => Single<Basketball_game_manager>.Instance;

    public LevelCharacteristics[] LevelDetails = [];

    /// <summary>Only decides whether the time label stays on screen; no timer runs in either kind.</summary>
    public GAME_TYPE game_type = GAME_TYPE.INFINITY;

    /// <summary>Where each ball waits, as its child, until it is thrown.</summary>
    public SceneObject? spawn_point;

    public SceneObject? ball_template;

    /// <summary>Parent of the hoops; exactly one child is shown at a time.</summary>
    public SceneObject? hoops_root;

    public byte main_munu_scene_index;

    public string ui_score_text = "SCORE: ";
    public string ui_time_text = "TIME LEFT: ";

    /// <summary>A time trial's length; nothing counts it down, and the end of a game sets it to 0.</summary>
    public double game_time_seconds = 20;

    public Text? ui_score_counter;
    public Text? ui_time_counter;
    public Text? ui_noOfBalls;

    /// <summary>
    /// On levels below this (0-based), the first hoop lit is the one nearest the ball, so a new player's first
    /// throw is the shortest; every later hoop, and every hoop of the other levels, is drawn as usual.
    /// </summary>
    public int nearest_first_levels;

    /// <summary>Balls not yet spawned.</summary>
    public int NoOfBalls;

    /// <summary>The hub's link on the game's root, reported to when the balls run out.</summary>
    public MiniGameLink? hubLink;

    int currentLevel;
    int total_score;
    bool game_end;
    SceneObject? current_ball;
    int random_number = -1;

    // A ball done with, kept out of sight for the next spawn, so a long game makes no garbage.
    SceneObject? spare_ball;
    string[] scoreTexts = [];

    // "0" … "99", made once.
    static readonly string[] Counts = Enumerable.Range(0, 100).Select(n => n.ToString()).ToArray();

    /// <summary>Where a spare ball waits: far under the court, clear of every sensor.</summary>
    static readonly Vector3 ParkOffset = new(0f, -50f, 0f);

    public int CurrentLevel => currentLevel;
    public int TotalScore => total_score;
    public bool GameEnd => game_end;
    public SceneObject? CurrentBall => current_ball;

    /// <summary>Balls put at the spawn point so far (the same ball object comes back for each).</summary>
    public int Spawns { get; private set; }

    /// <summary>Index of the hoop shown now (−1 before the first switch).</summary>
    public int ShownHoop => random_number;

    public LevelCharacteristics? Level => (uint)currentLevel < (uint)LevelDetails.Length ? LevelDetails[currentLevel] : null;

    protected override void Wake()
    {
        World.Singles.Register(this);
        finishNow = FinishNow;
    }

    protected override void OnDestroy()
    {
        // A thrown ball has left the game's tree: it goes with the game.
        if (SceneObject.IsAlive(current_ball)) World.Destroy(current_ball);
        World.Singles.Unregister(this);
    }

    /// <summary>Starts level <paramref name="levelNo"/> (0-based) with its balls and a fresh score.</summary>
    public void StartBasketGame(int levelNo)
    {
        if ((uint)levelNo >= (uint)LevelDetails.Length)
        {
            Log($"Basketball: there is no level {levelNo}; the court has {LevelDetails.Length}.", LogSeverity.Warning);
            return;
        }
        if (hoops_root is null || hoops_root.ChildCount < 2)
        {
            // The switch draws until it finds another hoop, which one hoop never gives.
            Log($"Basketball: level {levelNo + 1} has {hoops_root?.ChildCount ?? 0} hoop(s); the court needs at least 2 to switch between, so the level does not start.", LogSeverity.Warning);
            return;
        }
        FinishBall();
        currentLevel = levelNo;
        // Every score the level can reach, written out once now rather than at each basket.
        scoreTexts = new string[LevelDetails[levelNo].ScoreToWin + LevelDetails[levelNo].NoOfBalls * 5 + 1];
        NoOfBalls = LevelDetails[levelNo].NoOfBalls;
        total_score = 0;
        game_end = false;
        for (int score = 0; score < scoreTexts.Length; score++) scoreTexts[score] = ScoreText(score);

        ui_score_counter?.Owner.SetActive(true);
        ui_noOfBalls?.Owner.SetActive(true);
        if (levelNo < nearest_first_levels) ShowNearestHoop();
        else SwitchHoop();
        UpdateScoreLabel();
        if (game_type != GAME_TYPE.TIME_TRIAL) ui_time_counter?.Owner.SetActive(false);
        else if (ui_time_counter is not null) ui_time_counter.Value = ui_time_text + game_time_seconds.ToString("0");
        if (NoOfBalls > 0) SpawnBall();
    }

    /// <summary>After a loss: three more balls towards the same goal, the score kept.</summary>
    public void Resume()
    {
        NoOfBalls = ResumeBalls;
        game_end = false;
        SetBallsLabel(ResumeBalls);
        CheckGameStatus();
    }

    public void AddScore(int value)
    {
        total_score += value;
        UpdateScoreLabel();
        // The goal reached with balls to come: they are a bonus, or the player finishes now.
        if (Level is { } goal && total_score >= goal.ScoreToWin && NoOfBalls > 0 && !game_end) hubLink?.ReportGoalReached(finishNow ??= FinishNow);
    }

    // Made when the manager wakes, so reaching the goal in play makes no garbage.
    Action? finishNow;

    void FinishNow()
    {
        NoOfBalls = 0;
        CheckGameStatus();
    }

    /// <summary>A ball is done (scored or missed): the next ball and hoop, or the end of the level.</summary>
    public void CheckGameStatus()
    {
        if (game_end) return;
        FinishBall();

        if (NoOfBalls <= 0)
        {
            StopAllRoutines();
            game_time_seconds = 0;
            game_end = true;
            SetBallsLabel(NoOfBalls);
            var level = Level;
            if (level is null || total_score < level.ScoreToWin)
            {
                Log($"Basketball: level {currentLevel + 1} lost with {total_score} of {level?.ScoreToWin ?? 0}.");
                hubLink?.ReportLoss();
            }
            else
            {
                Log($"Basketball: level {currentLevel + 1} won with {total_score} of {level.ScoreToWin}.");
                hubLink?.ReportWin();
            }
        }
        else SpawnBall();
        SwitchHoop();
    }

    /// <summary>A ball in play that vanished without a report (its thrower's own timer ran out) counts as missed.</summary>
    protected override void Update()
    {
        if (game_end || current_ball is null || !current_ball.IsDestroyed) return;
        Log("Basketball: the ball was lost without reaching a hoop or the floor; counted as a miss.");
        current_ball = null;
        CheckGameStatus();
    }

    void SpawnBall()
    {
        if (ball_template is null || spawn_point is null) return;
        SetBallsLabel(NoOfBalls);
        current_ball = TakeBall(ball_template, spawn_point);
        Spawns++;
        NoOfBalls -= 1;
    }

    /// <summary>A ball at the spawn point as the template places it: the spare one if there is one, else a new copy.</summary>
    SceneObject TakeBall(SceneObject template, SceneObject spawn)
    {
        if (spare_ball is not { IsDestroyed: false } ball) return Templates.Instantiate(template, spawn);
        spare_ball = null;
        ball.SetParent(spawn, worldPositionStays: false);
        ball.Transform.LocalPosition = template.Transform.LocalPosition;
        ball.Transform.LocalRotation = template.Transform.LocalRotation;
        ball.Tag = template.Tag;
        ShowBall(ball, true);
        ball.GetComponent<Rotator>()?.StopRotation();
        ball.GetComponent<ThrowScript>()?.Rearm();
        return ball;
    }

    /// <summary>
    /// The ball in play is done: untagged at once, so no sensor counts it again, and put away out of sight for the
    /// next spawn: it is gone from the court as if destroyed, without the garbage.
    /// </summary>
    void FinishBall()
    {
        var ball = current_ball;
        current_ball = null;
        if (ball is null || ball.IsDestroyed) return;
        ball.Tag = "Untagged";
        if (ball.GetComponent<ThrowScript>() is not { } thrower || SceneObject.IsAlive(spare_ball))
        {
            World.Destroy(ball);
            return;
        }
        thrower.Disarm();
        ball.GetComponent<Rotator>()?.StopRotation();
        if (ball.GetComponent<Engine.Physics.Rigidbody>() is { } body) body.IsKinematic = true;
        ball.SetParent(Owner);
        ball.Transform.Position = Transform.Position + ParkOffset;
        ShowBall(ball, false);
        spare_ball = ball;
    }

    static void ShowBall(SceneObject ball, bool shown)
    {
        for (int i = 0; i < ball.ChildCount; i++) ball.GetChild(i).SetActive(shown);
    }

    void SwitchHoop()
    {
        if (hoops_root is null || hoops_root.ChildCount < 2) return;
        int count = hoops_root.ChildCount;
        for (int i = 0; i < count; i++) hoops_root.GetChild(i).SetActive(false);
        int next;
        do next = World.Random.Next(count);
        while (next == random_number);
        random_number = next;
        hoops_root.GetChild(next).SetActive(true);
    }

    void ShowNearestHoop()
    {
        var from = spawn_point?.Transform.Position ?? Transform.Position;
        int count = hoops_root!.ChildCount, nearest = 0;
        for (int i = 0; i < count; i++)
        {
            hoops_root.GetChild(i).SetActive(false);
            if (Vector3.DistanceSquared(hoops_root.GetChild(i).Transform.Position, from) < Vector3.DistanceSquared(hoops_root.GetChild(nearest).Transform.Position, from)) nearest = i;
        }
        random_number = nearest;
        hoops_root.GetChild(nearest).SetActive(true);
    }

    void UpdateScoreLabel()
    {
        if (ui_score_counter is null) return;
        ui_score_counter.Value = (uint)total_score < (uint)scoreTexts.Length ? scoreTexts[total_score] : ScoreText(total_score);
    }

    string ScoreText(int score) => $"{ui_score_text}{score} / {Level?.ScoreToWin ?? 0}";

    void SetBallsLabel(int balls)
    {
        if (ui_noOfBalls is not null) ui_noOfBalls.Value = (uint)balls < (uint)Counts.Length ? Counts[balls] : balls.ToString();
    }

    /// <summary>A scene button: plays the active scene again from the start (by name, so a developer scene outside the build order reloads too).</summary>
    public void RestartLevel() => World.Scenes.Load(World.Scenes.ActiveName);

    /// <summary>A scene button: the menu scene by its build index.</summary>
    public void GoHome() => World.Scenes.Load(main_munu_scene_index);
}
