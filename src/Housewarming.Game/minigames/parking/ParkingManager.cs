using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// One parking level from start to result. At the start it shows the instruction dialogue (paused until the
/// information button closes it); then every frame it asks whether the vehicle covers all four corners of the
/// spot with its nose in the front volume and its tail in the back volume. Parked so, a 3-2-1 countdown runs and
/// after 4 s without a break the level is won: cash by the hits counted, the best time, the win reported. On a
/// timed level the clock running out loses it. Its object is tagged "Manager".
/// </summary>
public sealed partial class ParkingManager : Component
{
    public const float ParkSeconds = 4f;
    public const string ParkCorrectlyLine = "park correctly";

    // ---- the park test ----
    public bool t0, t1, t2, t3;
    public bool tFront, tBack;

    // ---- day and night ----
    public bool dayMode = true;
    public SkyLook? dayModeMaterail;
    public SkyLook? nightModeMaterial;
    /// <summary>The camera whose clear colour is the sky; the scene's sun takes the look's light.</summary>
    public Camera? skyCamera;

    // ---- panels ----
    /// <summary>The level's own result panels; the hub's dialogs report the result, so these are never shown.</summary>
    public SceneObject? FinishMenu, FailedMenu;
    public SceneObject? TimerCountMen;
    /// <summary>The on-screen driving controls.</summary>
    public SceneObject? Controller;
    public SceneObject? InformationDialogue;
    public bool ReversePark = true;

    // ---- score ----
    public int CollisionScore0 = 3, CollisionScore1 = 2, CollisionScore2 = 1, CollisionScore3 = 0;
    public bool isFinish;
    public bool FinisheD;
    public bool Score;
    public bool canLoadinnn = true;
    public double endTime;
    public Text? CountDownText;
    public Text? CollistionCountText;
    public Text? FinishScoreText;
    public LevelLoader? LevelLoaderObj;
    public int CollisionCount;
    public MeshRenderer? ParkRenderer;
    public Color parkedColor = new(0.3f, 0.85f, 0.35f);
    public Color spotColor = Color.White;
    public SceneObject? Helper;
    public AudioSource? AlarmSound;
    public SceneObject? star1, star2, star3;

    // ---- time limit ----
    public bool timeLimit;
    public SceneObject? TimeDownMenu;
    public Text? bestTime, currentTime;
    public VehicleType vType = VehicleType.Car;
    public Text? _text;
    public float minutes;
    public float seconds = 59f;

    Routine? completion;
    float startMinutes, startSeconds;

    /// <summary>A parked car's alarm took the level's checks away (the level can no longer be won until a paid continue).</summary>
    public bool Retired { get; private set; }

    /// <summary>The level clock ran out.</summary>
    public bool TimedOut { get; private set; }

    public bool AllSixSet => t0 && t1 && t2 && t3 && tFront && tBack;

    protected override void Start()
    {
        startMinutes = minutes;
        startSeconds = seconds;
        StartRoutine(LevelStart());
    }

    IEnumerator<Wait> LevelStart()
    {
        TimeDownMenu?.SetActive(timeLimit);
        LevelLoaderObj = GetComponentInParent<LevelLoader>();
        endTime = Time.Now + ParkSeconds;
        SetText(CountDownText, "3");
        DaynightMode();
        ShowClock();
        yield return Wait.Seconds(0.03f);
        yield return Wait.Seconds(0.5f);
        // Given up meanwhile (the pause panel's Home or a restart): the way out waits on game time, so no pause now.
        if (LevelLoaderObj is { AttemptOpen: false }) yield break;
        ShowInformationDialogue();
    }

    /// <summary>Day or night: the ambient light, the sky and the sun, and the "nightmode" key.</summary>
    public void DaynightMode()
    {
        var render = World.Render;
        if (dayMode)
        {
            render.AmbientColor = new Color(1f, 0.9574037f, 0.7794118f);
            World.Prefs.SetInt(ParkingKeys.NightMode, 0);
            Apply(dayModeMaterail);
        }
        else
        {
            render.AmbientColor = new Color(0.09375f, 0.1172414f, 0.125f);
            Apply(nightModeMaterial);
            World.Prefs.SetInt(ParkingKeys.NightMode, 1);
        }
        World.Prefs.Save();
    }

    void Apply(SkyLook? look)
    {
        if (look is null) return;
        var render = World.Render;
        render.SkyColor = look.SkyAmbient;
        render.FogColor = look.Fog;
        render.FogDensity = look.FogDensity;
        render.AmbientIntensity = look.AmbientIntensity;
        if (skyCamera is not null) skyCamera.BackgroundColor = look.Background;
        if (render.Sun is { } sun)
        {
            sun.Color = look.SunColor;
            sun.Intensity = look.SunIntensity;
        }
    }

    /// <summary>Shows the instruction for this level (forward or reverse) and pauses until the information button closes it.</summary>
    public void ShowInformationDialogue()
    {
        InformationDialogue?.SetActive(true);
        World.Clock.TimeScale = 0f;
        if (InformationDialogue is not { ChildCount: > 0 } dialogue) return;
        var page = dialogue.GetChild(0);
        page.Find(ParkingTags.ParkingForwardChild)?.SetActive(ReversePark);
        page.Find(ParkingTags.ParkingReverseChild)?.SetActive(!ReversePark);
    }

    /// <summary>Whether the instruction dialogue is up (the information button closes it then).</summary>
    public bool InformationShown => InformationDialogue is { ActiveSelf: true };

    protected override void Update()
    {
        if (FinisheD) return;
        if (AllSixSet)
        {
            // Once per parked stretch: a line every frame buried the rest of the log.
            if (!isFinish) Log(ParkCorrectlyLine);
            isFinish = true;
            Paint(parkedColor);
            if (canLoadinnn)
            {
                TimerCountMen?.SetActive(true);
                CountDownText?.Owner.SetActive(true);
            }
            int left = Math.Max(0, (int)(endTime - Time.Now));
            SetText(CountDownText, TimeText.Digit(left));
            completion ??= StartRoutine(CompletionWait());
        }
        else
        {
            CancelCompletion();
            isFinish = false;
            TimerCountMen?.SetActive(false);
            endTime = Time.Now + ParkSeconds;
            SetText(CountDownText, "3");
            Paint(spotColor);
        }
        if (timeLimit) TimeDown();
    }

    IEnumerator<Wait> CompletionWait()
    {
        yield return Wait.Seconds(ParkSeconds);
        completion = null;
        // A level lost meanwhile (clock, alarm) cannot be won by a wait that began before.
        if (isFinish && !Score && IsActiveAndEnabled && !Retired) Win();
    }

    void CancelCompletion()
    {
        if (completion is null) return;
        StopRoutine(completion);
        completion = null;
    }

    void Win()
    {
        FinisheD = true;
        Score = true;
        int multiplier = CollisionCount switch
        {
            0 => CollisionScore0,
            1 => CollisionScore1,
            2 => CollisionScore2,
            3 => CollisionScore3,
            _ => -1,
        };
        if (multiplier >= 0)
        {
            SetCash(multiplier);
            var star = CollisionCount switch { 0 => star3, 1 => star2, 2 => star1, _ => null };
            star?.SetActive(true);
            UpdateBestTime();
            SetText(bestTime, ReadBestTime());
            SetText(currentTime, ReadCurrentTIme());
            FreezeVehicle(true);
        }
        UnlockNextLevel();
        LevelLoaderObj?.levelComplete();
        TimerCountMen?.SetActive(false);
        CountDownText?.Owner.SetActive(false);
        Controller?.SetActive(false);
    }

    void UnlockNextLevel()
    {
        var prefs = World.Prefs;
        var numKey = ParkingKeys.LevelNum(vType);
        // Both stop at the top of the saved range rather than wrapping round to a negative level.
        if (Balance.Add(prefs.GetInt(ParkingKeys.LevelId(vType)), 1) != prefs.GetInt(numKey)) return;
        prefs.SetInt(numKey, Balance.Add(prefs.GetInt(numKey), 1));
        prefs.Save();
    }

    /// <summary>For a panel button: reports the win to the hub.</summary>
    public void MakeComplete() => LevelLoaderObj?.levelComplete();

    /// <summary>Reports the loss to the hub (the obstacles call this).</summary>
    public void MakeOver() => (LevelLoaderObj ?? GetComponentInParent<LevelLoader>())?.levelOver();

    /// <summary>A parked car's alarm failed the level: its checks stop (as if the controller were gone) until a paid continue.</summary>
    public void Retire()
    {
        Retired = true;
        CancelCompletion();
        isFinish = false;
        TimerCountMen?.SetActive(false);
        Enabled = false;
    }

    /// <summary>
    /// After a paid continue: the checks run again, and a clock that had run out starts again from the level's
    /// limit, so the level the player paid for can still be won.
    /// </summary>
    public void Rearm()
    {
        Retired = false;
        if (TimedOut)
        {
            TimedOut = false;
            minutes = startMinutes;
            seconds = startSeconds;
            ShowClock();
        }
        endTime = Time.Now + ParkSeconds;
        Enabled = true;
    }

    /// <summary>Freezes (kinematic) or frees the player's vehicle.</summary>
    public void FreezeVehicle(bool frozen)
    {
        if (World.FindWithTag(ParkingTags.ParkingVehicle)?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = frozen;
    }

    void Paint(Color color)
    {
        if (ParkRenderer is not null) ParkRenderer.Material.Color = color;
    }

    internal static void SetText(Text? text, string value)
    {
        if (text is not null && !ReferenceEquals(text.Value, value)) text.Value = value;
    }
}
