using System.Globalization;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Story;
using Housewarming.Platform.Vehicles;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The driving controls of a parking level turned into the five values the vehicle takes every frame: steering,
/// throttle, foot brake, handbrake and reverse. Steering comes from the arrow buttons (ramping to full lock in
/// 0.25 s and back), the on-screen wheel or the tilt (on the desktop: the mouse's distance from the middle of the
/// window); the mode is remembered in "Controll". The gear toggle flips the camera and, with the throttle held in
/// reverse, sounds the beeper.
/// <para>Steering follows the screen: while the chase camera has swung round to look from the nose (reverse gear),
/// the steering the vehicle gets is mirrored, so the arrow pointing left on screen sends the car's leading end to
/// the left of the screen, as it does driving forwards. The free view does not swing, so it steers as the driver sits.</para>
/// </summary>
public sealed class CarInput : Component
{
    public const float SteerRampPerSecond = 4f;
    /// <summary>
    /// Doubles as the release signal and the start of the left ramp. SteerBtn compares it exactly,
    /// so callers should pass this constant rather than a computed value.
    /// </summary>
    public const float ReleaseLeft = -0.001f;
    public const float ReleaseRight = 0.001f;
    /// <summary>The tilt reading for the mouse at the window's side edge.</summary>
    public const float TiltAtEdge = 0.2f;

    public WheelVehicleController? carController;
    public SteeringWheel? SW;
    public float SteerInput;
    public float ThrottleInput;
    public float BrakeInput;
    public float HandBrakeInput;
    public bool started;
    /// <summary>The gear button's pictures for drive and for reverse (one shows at a time).</summary>
    public SceneObject? ReverseSprite_D, ReverseSprite_R;
    public SceneObject? ReverseTarget;
    public SceneObject? helperArrow;
    public AudioSource? reverseAlarm;
    /// <summary>
    /// True only between a Throttle in reverse gear and the next ThrottleRalease; ReverseGear alone
    /// does not set it.
    /// </summary>
    public bool isReverseTemp;
    public SceneObject? arrowControlls, steeringWheelControll;
    public SceneObject? NormalBreak, TiltBreak;
    public int controllType;
    public Vector3 zeroAc;
    public Vector3 curAc;
    public float accelSensibility = 10f;
    public float accelSmooth = 0.5f;
    public float GetAxisH;
    public SceneObject? SteerControllerBtn, SteerControllerBar;
    public bool steerToggle;
    public bool ReverseGear;
    public bool isButtonSteer;
    public bool steerLeftBtnPress, steerRightBtnPress;
    /// <summary>
    /// Ramp progress shared by steering out and returning to centre; 1 or more means finished.
    /// SteerBtn zeroes it so that a new ramp starts from the beginning.
    /// </summary>
    public float time;

    /// <summary>Where the tilt comes from; unset, the mouse's horizontal offset from the window's centre.</summary>
    public Func<Vector3>? accelerometer;

    protected override void Start() => StartRoutine(Begin());

    IEnumerator<Wait> Begin()
    {
        yield return Wait.Seconds(1f);
        helperArrow = World.FindWithTag(ParkingTags.Helper);
        helperArrow?.SetActive(true);
        // Stays in force when the saved value is none of 0, 1 or 2, in which case the panels are
        // left as they were.
        controllType = 0;
        switch (World.Prefs.GetInt(ParkingKeys.Controll))
        {
            case 0: ShowButtonControls(); break;
            case 1: ShowSteerControls(); break;
            case 2: ShowTiltControls(); break;
        }
        yield return Wait.Seconds(0.3f);
        // The vehicle is looked up by tag after the waits because CarLoader creates it while the
        // level wakes. If none is found, started stays false and Update never calls Move.
        carController = World.FindWithTag(ParkingTags.ParkingVehicle)?.GetComponent<WheelVehicleController>();
        started = carController is not null;
        reverseAlarm = carController?.reverseAlarm;
    }

    // ---- modes ----

    public void SetButtonControls()
    {
        World.Prefs.SetInt(ParkingKeys.Controll, 0);
        World.Prefs.Save();
        ShowButtonControls();
    }

    public void SetSteerControls()
    {
        World.Prefs.SetInt(ParkingKeys.Controll, 1);
        World.Prefs.Save();
        ShowSteerControls();
    }

    public void SetTiltControls()
    {
        World.Prefs.SetInt(ParkingKeys.Controll, 2);
        World.Prefs.Save();
        ShowTiltControls();
    }

    /// <summary>
    /// The Show methods change panels and controllType without saving, so Begin can apply a stored
    /// mode without writing it back.
    /// </summary>
    void ShowButtonControls()
    {
        arrowControlls?.SetActive(true);
        NormalBreak?.SetActive(true);
        steeringWheelControll?.SetActive(false);
        TiltBreak?.SetActive(false);
        controllType = 0;
    }

    void ShowSteerControls()
    {
        steeringWheelControll?.SetActive(true);
        NormalBreak?.SetActive(true);
        arrowControlls?.SetActive(false);
        TiltBreak?.SetActive(false);
        controllType = 1;
    }

    void ShowTiltControls()
    {
        TiltBreak?.SetActive(true);
        arrowControlls?.SetActive(false);
        steeringWheelControll?.SetActive(false);
        NormalBreak?.SetActive(false);
        controllType = 2;
    }

    /// <summary>Slides the bar of steering modes in or out.</summary>
    public void SteerControlerBtn()
    {
        // The old value drives "out" and the new one "in", so exactly one of the two is true after
        // a press.
        bool old = steerToggle;
        steerToggle = !steerToggle;
        foreach (var obj in new[] { SteerControllerBar, SteerControllerBtn })
        {
            if (obj?.GetComponent<Engine.Animation.Animator>() is not { } animator) continue;
            animator.SetBool("in", steerToggle);
            animator.SetBool("out", old);
        }
        // Without a slide animation the bar simply shows and hides.
        if (SteerControllerBar?.GetComponent<Engine.Animation.Animator>() is null) SteerControllerBar?.SetActive(steerToggle);
    }

    // ---- pedals and buttons ----

    public void Throttle()
    {
        if (ReverseGear)
        {
            // Reverse is requested through a negative foot brake plus isReverseTemp. ThrottleInput
            // is not cleared here, so ThrottleRalease has to come between driving forwards and
            // backwards, as ParkingKeyboard does.
            BrakeInput = -1f;
            isReverseTemp = true;
            if (reverseAlarm is { IsPlaying: false }) reverseAlarm.Play();
        }
        else
        {
            ThrottleInput = 1f;
            BrakeInput = 0f;
        }
    }

    public void ThrottleRalease()
    {
        ThrottleInput = 0f;
        BrakeInput = 0f;
        if (reverseAlarm is { IsPlaying: true }) reverseAlarm.Stop();
        isReverseTemp = false;
    }

    /// <summary>
    /// Acts through HandBrakeInput and leaves BrakeInput alone, since that field also carries the
    /// reverse request. Unlike HandBrake, it switches the brake lights too.
    /// </summary>
    public void Brake(bool press)
    {
        HandBrakeInput = press ? 1f : 0f;
        if (carController is { } car)
        {
            foreach (var light in car.brakeLights) light.Intensity = press ? 1f : 0f;
            car.brakeLightMaterial?.SetFloat("_Intensity", press ? 0.4343f : 0.1f);
        }
    }

    public void HandBrake(bool press) => HandBrakeInput = press ? 1f : 0f;

    public void ToggleReverse()
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        ReverseGear = !ReverseGear;
        ReverseSprite_R?.SetActive(ReverseGear);
        ReverseSprite_D?.SetActive(!ReverseGear);
        World.Render.MainCamera?.GetComponent<SmoothFollow>()?.RotateTargetOnReverse(ReverseGear);
    }

    public void ToggleHelper()
    {
        helperArrow ??= World.FindWithTag(ParkingTags.Helper);
        helperArrow?.SetActive(!helperArrow.ActiveSelf);
    }

    public void Steer(bool left)
    {
        steerLeftBtnPress = left;
        steerRightBtnPress = !left;
    }

    /// <summary>The arrow buttons: a value below −0.001 presses left, above 0.001 presses right; exactly ∓0.001 releases.</summary>
    public void SteerBtn(float value)
    {
        time = 0f;
        // Left and right are tested separately, so releasing one arrow leaves the other pressed.
        // For example, -1 sets only the left flag and -0.001 clears only that flag.
        if (value == ReleaseLeft) steerLeftBtnPress = false;
        else if (value < ReleaseLeft) steerLeftBtnPress = true;
        if (value == ReleaseRight) steerRightBtnPress = false;
        else if (value > ReleaseRight) steerRightBtnPress = true;
    }

    /// <summary>
    /// Centres the steering at once, whereas a release through SteerBtn lets Update ease it back.
    /// </summary>
    public void SteerRelease()
    {
        SteerInput = 0f;
        steerLeftBtnPress = steerRightBtnPress = false;
    }

    /// <summary>Takes the way the device is held now as level.</summary>
    public void ResetAxes()
    {
        zeroAc = Accelerometer();
        curAc = Vector3.Zero;
    }

    // ---- every frame ----

    protected override void Update()
    {
        float dt = Time.Delta;
        isButtonSteer = World.Prefs.GetInt(ParkingKeys.Controll) == 0;
        if (started && carController is { IsDestroyed: false } car)
        {
            float k = accelSmooth > 0f ? Math.Clamp(dt / accelSmooth, 0f, 1f) : 1f;
            curAc = Vector3.Lerp(curAc, Accelerometer() - zeroAc, k);
            GetAxisH = Math.Clamp(curAc.X * accelSensibility, -1f, 1f);
            if (controllType == 1) SteerInput = SW?.GetClampedValue() ?? 0f;
            else if (controllType == 2) SteerInput = GetAxisH;
            car.Move(SteersByScreen ? -SteerInput : SteerInput, ThrottleInput, BrakeInput, HandBrakeInput, isReverseTemp);
            if (Input.GetKey(Key.E))
                Log("SteerInput: " + F(SteerInput) + " ThrottleInput : " + F(ThrottleInput) + "BrakeInput: " + F(BrakeInput)
                    + " HandBrakeInput : " + F(HandBrakeInput) + " isReverseTemp : " + (isReverseTemp ? "True" : "False"));
        }

        if (isButtonSteer && steerLeftBtnPress)
        {
            if (SteerInput != -1f)
            {
                time += SteerRampPerSecond * dt;
                SteerInput = ReleaseLeft + (-1f - ReleaseLeft) * Math.Clamp(time, 0f, 1f);
            }
        }
        else if (isButtonSteer && steerRightBtnPress)
        {
            if (SteerInput != 1f)
            {
                time += SteerRampPerSecond * dt;
                SteerInput = ReleaseRight + (1f - ReleaseRight) * Math.Clamp(time, 0f, 1f);
            }
        }
        else
        {
            time += SteerRampPerSecond * dt;
            SteerInput += (0f - SteerInput) * Math.Clamp(time, 0f, 1f);
        }
    }

    SmoothFollow? chase;

    /// <summary>Whether the view is swung round (the chase looks from the nose), so the steering passed on is mirrored.</summary>
    public bool SteersByScreen
    {
        get
        {
            if (chase is null || chase.IsDestroyed) chase = World.Render.MainCamera?.GetComponent<SmoothFollow>();
            return chase is { FacesBack: true };
        }
    }

    Vector3 Accelerometer()
    {
        if (accelerometer is not null) return accelerometer();
        var screen = World.Screen;
        // The minimum of 1 keeps the division below valid for a window of zero width.
        float half = MathF.Max(1f, screen.Width * 0.5f);
        float offset = Math.Clamp((Input.PointerPosition.X - half) / half, -1f, 1f);
        return new Vector3(offset * TiltAtEdge, 0f, 0f);
    }

    static string F(float value) => value.ToString(CultureInfo.InvariantCulture);
}
