/*
 * Drives the parking game through keys, on-screen buttons, pointers and a fed-in tilt reading, and
 * checks what reaches the car, its lights and sounds, the cameras and the pause. Most tests take a
 * started ParkingBoard, on which the level is loaded, the instruction closed and the car ready to
 * answer; those about the instruction itself load the level by hand, since starting would close
 * it. Input is set between frames and takes effect only when the world is stepped, so a step or a
 * run comes between an input and its check. Speed and steering are signed: backwards and left are
 * negative.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Parking;

namespace Housewarming.Game.Tests.Minigames.Parking;

public class ControlsTests
{
    [Fact]
    public void TheLeftKeyRampsTheSteeringToFullLockInAQuarterSecondAndBackWhenLetGo()
    {
        var board = new ParkingBoard().Start(0);
        var input = board.CarInput;
        board.Input.KeyDown(Key.Left);
        board.Step(); // the key is read the frame after it goes down
        board.Run(0.1f);
        // A quarter second to full lock is 4 per second, so 0.1 s gives about -0.4; the range
        // leaves room for the grain of the frames.
        Assert.InRange(input.SteerInput, -0.45f, -0.35f);
        // Brings the hold to 0.27 s, just past the ramp, where the value must stop at exactly -1
        // and not run over.
        board.Run(0.17f);
        Assert.Equal(-1f, input.SteerInput);
        Assert.Equal(-1f, board.Controller.SteerInput);
        board.Input.KeyUp(Key.Left);
        board.Step();
        board.Run(0.25f);
        Assert.Equal(0f, input.SteerInput, 3);
    }

    /// <summary>
    /// Let go of after a short press, the engine brakes the car to a stop within a few tenths of a second and
    /// half a metre: no rolling on by a car length.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, 0.6f)]
    [InlineData(Key.Down, 0.4f)]
    public void LetGoOfAfterAShortPressTheCarStopsWithinHalfAMetre(Key key, float press)
    {
        var board = new ParkingBoard().Start(0);
        board.Run(1f);
        board.Hold(key, press);
        var released = board.Car.Transform.Position;
        // RunUntil tells whether the condition came true within the half second. The absolute
        // value lets one check serve both directions, as speed is negative in reverse.
        Assert.True(board.World.RunUntil(() => MathF.Abs(board.Controller.Speed) < 0.01f, 0.5f, Stage.Frame), "still rolling half a second after the press");
        board.Run(0.5f);
        // The upper bound catches a car that creeps on during the extra half second; the lower one
        // proves that the press had set it moving at all.
        Assert.InRange((board.Car.Transform.Position - released).Length(), 0.05f, 0.5f);
    }

    [Fact]
    public void BackwardsPicksUpAtLeastAsQuicklyAsForwards()
    {
        // Builds a new board for the key it is given, so the two runs share no speed, gear or
        // position.
        float SpeedAfterHalfASecond(Key key)
        {
            var board = new ParkingBoard().Start(0);
            board.Run(1f);
            board.Input.KeyDown(key);
            board.Run(0.5f);
            return MathF.Abs(board.Controller.Speed);
        }
        float forwards = SpeedAfterHalfASecond(Key.Up), backwards = SpeedAfterHalfASecond(Key.Down);
        // The floor of 2 m/s keeps the comparison from passing when neither key moves the car.
        Assert.True(backwards >= forwards && backwards > 2f, $"forwards {forwards:0.00} m/s, backwards {backwards:0.00} m/s");
    }

    [Theory]
    [InlineData(-0.0005f, false, false)]
    [InlineData(-0.5f, true, false)]
    [InlineData(0.5f, false, true)]
    public void TheArrowButtonCodesPressOnlyBeyondTheReleaseCodes(float value, bool left, bool right)
    {
        var board = new ParkingBoard();
        var input = board.World.FindObjectOfType<CarInput>()!;
        // One number carries both the side and the press: -0.5 presses left, 0.5 presses right,
        // and -0.0005 is too close to zero to press either.
        input.SteerBtn(value);
        Assert.Equal((left, right), (input.steerLeftBtnPress, input.steerRightBtnPress));
        // Both release codes are sent whichever side was pressed, so the final check holds for all
        // three cases.
        input.SteerBtn(CarInput.ReleaseLeft);
        input.SteerBtn(CarInput.ReleaseRight);
        Assert.False(input.steerLeftBtnPress || input.steerRightBtnPress);
    }

    [Fact]
    public void InReverseTheHeldThrottleBacksTheCarWithTheBeeperAndLettingGoStopsBoth()
    {
        var board = new ParkingBoard().Start(0);
        var input = board.CarInput;
        board.Click("Gear Button");
        Assert.True(input.ReverseGear);
        Assert.True(board.Shown(input.ReverseSprite_R) && !board.Shown(input.ReverseSprite_D));

        var pedal = board.World.Find("Throttle Pedal")!.RequireComponent<RectTransform>();
        // The pedal's centre is in canvas coordinates and the pointer works in screen ones, so the
        // point has to be converted before the press.
        board.Input.PointerDown(board.World.Screen.CanvasToScreen(pedal.CanvasCenter));
        board.Run(1.5f);
        // With reverse chosen, the held throttle pedal arrives as a BrakeInput of -1, and this is
        // what drives the car backwards.
        Assert.Equal(-1f, input.BrakeInput);
        Assert.True(input.isReverseTemp);
        Assert.True(input.reverseAlarm!.IsPlaying);
        Assert.True(board.Controller.Speed < -2f, $"speed {board.Controller.Speed}");

        board.Input.PointerUp();
        // One frame is enough to clear the input and silence the beeper; the car's own speed is
        // not checked here.
        board.Step();
        Assert.Equal(0f, input.BrakeInput);
        Assert.False(input.isReverseTemp);
        Assert.False(input.reverseAlarm.IsPlaying);
    }

    [Fact]
    public void TheDownKeyChoosesReverseAndBacksUpTheUpKeyChoosesDrive()
    {
        var board = new ParkingBoard().Start(0);
        var start = board.Car.Transform.Position;
        board.Input.KeyDown(Key.Down);
        board.Run(1.5f);
        Assert.True(board.CarInput.ReverseGear);
        // The dot product measures the way travelled along the car's nose, so less than -1 means
        // over a metre backwards, whichever way the level has placed the car.
        Assert.True(Vector3.Dot(board.Car.Transform.Position - start, board.Car.Transform.Forward) < -1f);
        board.Input.KeyUp(Key.Down);
        // Both key changes fall between the same two frames, so Up takes over while the car is
        // still rolling back; the two seconds cover stopping and picking up speed forwards.
        board.Input.KeyDown(Key.Up);
        board.Run(2f);
        Assert.False(board.CarInput.ReverseGear);
        Assert.True(board.Controller.Speed > 1f);
    }

    [Fact]
    public void SpaceHoldsTheBrakeWithTheBrakeLightsOn()
    {
        var board = new ParkingBoard().Start(0);
        board.Input.KeyDown(Key.Up);
        board.Run(1.5f);
        // Up stays down under Space, so the car comes to rest only if the brake beats the
        // throttle.
        board.Input.KeyDown(Key.Space);
        board.Run(0.1f);
        Assert.Equal(1f, board.CarInput.HandBrakeInput);
        Assert.All(board.Controller.brakeLights, l => Assert.Equal(1f, l.Intensity));
        // The brake lights show in two places, the light sources and a glow value on the material,
        // and both have to follow the brake.
        Assert.Equal(0.4343f, board.Controller.brakeLightMaterial!.GetFloat("_Intensity"));
        board.Run(1.5f);
        Assert.Equal(0f, board.Controller.Speed, 2);
        board.Input.KeyUp(Key.Space);
        board.Input.KeyUp(Key.Up);
        board.Run(0.1f);
        Assert.All(board.Controller.brakeLights, l => Assert.Equal(0f, l.Intensity));
    }

    [Fact]
    public void ReverseGearSwingsTheChaseCameraRoundToTheOtherEnd()
    {
        var board = new ParkingBoard().Start(0);
        board.Run(1.5f);
        var camera = board.World.Find("Chase Camera")!.Transform;
        var car = board.Car.Transform;
        // Projects the camera's offset from the car onto the car's nose: below -3 is more than
        // three metres behind, above 3 the same distance in front.
        Assert.True(Vector3.Dot(camera.Position - car.Position, car.Forward) < -3f, "the camera trails behind");
        board.Click("Gear Button");
        board.Run(1.5f);
        Assert.True(Vector3.Dot(camera.Position - car.Position, car.Forward) > 3f, "in reverse it looks from the front");
        board.Click("Gear Button");
        board.Run(1.5f);
        Assert.True(Vector3.Dot(camera.Position - car.Position, car.Forward) < -3f);
    }

    /// <summary>
    /// The Right key sends the car's leading end to the right of the screen, forwards and with the view swung
    /// round in reverse alike; in the free view, which does not swing, the steering is the driver's own.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, false)]
    [InlineData(Key.Down, false)]
    [InlineData(Key.Down, true)]
    public void TheRightKeyTurnsTheCarToTheRightOfTheScreen(Key drive, bool freeView)
    {
        var board = new ParkingBoard().Start(0);
        board.Run(1.5f);
        // Four presses lead from preset 0 to preset 4, the free view.
        if (freeView)
            for (int i = 0; i < 4; i++) board.Click("Camera Button");
        board.Hold(drive, 0.05f); // chooses the gear
        board.Run(1.5f); // the view swings round
        var camera = board.World.Find("Chase Camera")!.Transform;
        // Taken after the view has swung round and before the car turns. It is a copied vector, so
        // the camera following the turn does not shift the measure.
        var screenRight = camera.Right;
        var car = board.Car.Transform;
        // The leading end is the nose when driving forwards and the tail when backing.
        var lead = drive == Key.Up ? car.Forward : -car.Forward;
        board.Input.KeyDown(drive);
        board.Input.KeyDown(Key.Right);
        board.Run(1f);
        var nowLead = drive == Key.Up ? car.Forward : -car.Forward;
        // How far the leading end has swung towards the screen's right. From straight ahead, a
        // turn of about six degrees already gives 0.1, the sine of the angle.
        float turn = Vector3.Dot(nowLead - lead, screenRight);
        // The free view has no fixed relation to the car, so here only the sign and size of the
        // steering are checked: Right has to mean the car's own right.
        if (freeView) Assert.True(board.CarInput.SteerInput > 0.9f && board.Controller.SteerInput > 0.9f, "the free view steers as the driver sits");
        else Assert.True(turn > 0.1f, $"the leading end turned {turn:0.00} towards the screen's right");
    }

    [Fact]
    public void TheCameraButtonCyclesTheFourChasePresetsAndTheFreeView()
    {
        var board = new ParkingBoard().Start(0);
        var follow = board.World.FindObjectOfType<SmoothFollow>()!;
        var orbit = board.World.FindObjectOfType<CameraMove>(includeInactive: true)!;
        // The board starts on preset 0, so the first press gives 1; after 4 the count wraps to 0,
        // and the sixth press shows that the round begins again.
        int[] expected = [1, 2, 3, 4, 0, 1];
        foreach (int id in expected)
        {
            board.Click("Camera Button");
            var preset = CameraManager.Presets[id];
            Assert.Equal((preset.Distance, preset.Height), (follow.distance, follow.height));
            Assert.Equal(CameraManager.PresetOffset, follow.offset);
            // The two camera scripts take turns: the preset's Orbit flag enables one and disables
            // the other, so they do not both place the camera.
            Assert.Equal(!preset.Orbit, follow.Enabled);
            Assert.Equal(preset.Orbit, orbit.Enabled);
        }
        // The presses ended on preset 1, so the C key, which does the same as the button, must
        // give 2.
        board.Input.KeyDown(Key.C);
        board.Step();
        Assert.Equal(2, board.World.FindObjectOfType<CameraManager>()!.CameraID);
    }

    [Fact]
    public void TheFreeViewOrbitsTheCarAndADragTurnsIt()
    {
        var board = new ParkingBoard().Start(0);
        for (int i = 0; i < 4; i++) board.Click("Camera Button");
        board.Run(0.5f);
        var camera = board.World.Find("Chase Camera")!.Transform;
        var car = board.Car.Transform.Position;
        var orbit = board.World.FindObjectOfType<CameraMove>()!;
        Assert.Equal(board.Car.Transform, orbit.target);
        // The orbit is centred on a point yOffset above the car, so the distance is measured from
        // there and not from the car's origin.
        Assert.Equal(orbit.distance, Vector3.Distance(camera.Position, car + new Vector3(0f, orbit.yOffset, 0f)), 1);
        float before = orbit.x;
        // Press, move and release get a frame apiece, so the 100-pixel move is seen as a drag with
        // the pointer already down.
        board.Input.PointerDown(new Vector2(900f, 300f));
        board.Step();
        board.Input.PointerMove(new Vector2(1000f, 300f));
        board.Step();
        board.Input.PointerUp();
        board.Step();
        Assert.True(orbit.x > before + 10f);
    }

    [Fact]
    public void TheInformationButtonPausesAndResumes()
    {
        var board = new ParkingBoard();
        board.Loader.LoadLevel(0);
        // By 0.6 s after loading, the instruction has come up and stopped the clock.
        board.Run(0.6f);
        var m = board.Manager;
        Assert.True(m.InformationShown);
        Assert.Equal(0f, board.World.Clock.TimeScale);
        Assert.True(board.Shown(m.InformationDialogue!.FindDeep("ParkingForward")) && !board.Shown(m.InformationDialogue.FindDeep("ParkingReverse")));
        board.Click("Info Button");
        Assert.False(m.InformationShown);
        Assert.Equal(1f, board.World.Clock.TimeScale);
        // The same button opens the instruction again in mid-level and pauses once more, which
        // gives the Drive Button something to close.
        board.Click("Info Button");
        Assert.True(m.InformationShown);
        Assert.Equal(0f, board.World.Clock.TimeScale);
        board.Click("Drive Button");
        Assert.Equal(1f, board.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void EnterAndEscapeCloseTheInstructionAsItsButtonDoes(Key key)
    {
        var board = new ParkingBoard();
        board.Loader.LoadLevel(0);
        board.Run(0.6f);
        Assert.True(board.Manager.InformationShown);
        board.Key(key);
        Assert.False(board.Manager.InformationShown);
        Assert.Equal(1f, board.World.Clock.TimeScale);
        board.Key(key); // a second press does not bring it back
        Assert.False(board.Manager.InformationShown);
    }

    [Fact]
    public void AReverseLevelShowsTheReverseInstruction()
    {
        var board = new ParkingBoard();
        // Level 1 asks for reverse parking, where level 0 in the pause test shows the forward
        // picture.
        board.Loader.LoadLevel(1);
        board.Run(0.6f);
        var dialogue = board.Manager.InformationDialogue!;
        Assert.True(board.Shown(dialogue.FindDeep("ParkingReverse")) && !board.Shown(dialogue.FindDeep("ParkingForward")));
    }

    [Fact]
    public void DuringTheTutorialTheThrottleHintShowsForFourSecondsWithTheSteeringAndGearLocked()
    {
        // Leaves the tutorial preference unset, and this makes the hints play.
        var board = new ParkingBoard(tutorialDone: false);
        board.Loader.LoadLevel(0);
        board.Run(0.6f);
        // The instruction is open at this point, so the call closes it, and the throttle hint
        // takes its place.
        board.Menu.OpenInfoDialgue();
        var menu = board.Menu;
        Assert.True(board.Shown(menu.ThrottleInstImg));
        Assert.False(menu.GearBtn!.RequireComponent<Button>().Interactable);
        // Just past the four seconds: the hint is gone and the gear button works again.
        board.Run(4.1f);
        Assert.False(board.Shown(menu.ThrottleInstImg));
        Assert.True(menu.GearBtn.RequireComponent<Button>().Interactable);

        // The counterpart: with the tutorial marked as done, the same level starts without the
        // hint.
        var free = new ParkingBoard().Start(0);
        Assert.False(free.Shown(free.Menu.ThrottleInstImg));
    }

    [Fact]
    public void FreshDataShowsTheArrowButtonsAndTheWheelModeSteersByTheWheel()
    {
        var board = new ParkingBoard().Start(0);
        var input = board.CarInput;
        Assert.True(board.Shown(input.arrowControlls) && !board.Shown(input.TiltBreak) && !board.Shown(input.steeringWheelControll));
        // The first click brings up the choice of modes and the second makes it; the choice is
        // kept in the preferences as 1 and swaps the controls on screen.
        board.Click("Steer Mode Button");
        board.Click("Wheel Mode");
        Assert.Equal(1, board.World.Prefs.GetInt(ParkingKeys.Controll));
        Assert.True(board.Shown(input.steeringWheelControll) && !board.Shown(input.arrowControlls));
    }

    [Fact]
    public void TiltHeldAtTheCalibratedAngleSteersStraightAndATenthToTheSideReachesFullLock()
    {
        var board = new ParkingBoard().Start(0);
        var input = board.CarInput;
        var reading = new Vector3(0.3f, -0.9f, 0.1f);
        // The lambda reads the local variable anew on each call, so changing reading.X below tilts
        // the device without setting the source again.
        input.accelerometer = () => reading;
        input.SetTiltControls();
        // Takes the present reading as straight ahead, so the source has to be in place first. The
        // slanted starting reading shows that neutral is the calibrated angle and not zero.
        input.ResetAxes();
        board.Run(1f);
        Assert.Equal(0f, input.GetAxisH, 3);
        reading.X += 0.1f;
        // The axis eases towards its target, so it gets three seconds to come within two decimals
        // of full lock.
        board.Run(3f);
        Assert.Equal(1f, input.GetAxisH, 2);
        Assert.Equal(1f, board.Controller.SteerInput, 2);
    }

    [Fact]
    public void HoldingEWritesOneDiagnosticLinePerFrame()
    {
        var board = new ParkingBoard().Start(0);
        board.Input.KeyDown(Key.E);
        board.Step();
        // Counted after the first frame with the key down, so that the ten frames that follow are
        // measured alone.
        int before = board.Log.Count(l => l.StartsWith("SteerInput: "));
        board.Run(10 * Stage.Frame);
        Assert.Equal(10, board.Log.Count(l => l.StartsWith("SteerInput: ")) - before);
        Assert.Contains(board.Log, l => l.Contains(" isReverseTemp : False"));
    }
}

public class PausedControlsTests
{
    [Fact]
    public void UnderTheHubsPauseTheKeysNeitherDriveNorOpenTheInstruction()
    {
        var board = new ParkingBoard().Start(0);
        board.World.Clock.TimeScale = 0f; // the hub's pause panel
        board.Input.KeyDown(Key.I);
        board.Input.KeyDown(Key.Up);
        board.Step();
        board.Input.KeyUp(Key.I);
        board.Step();
        Assert.False(board.Manager.InformationShown);
        // The clock still stands still, so the key press has not lifted a pause that the hub put
        // on.
        Assert.Equal(0f, board.World.Clock.TimeScale);
        Assert.Equal(0f, board.CarInput.ThrottleInput);
    }

    /// <summary>
    /// The limit itself stays silent: 2.5 is not harder than 2.5, while 2.6 is.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(2.6f, true)]
    public void OnlyABumpHarderThanTheCrashSpeedSoundsTheCrash(float speed, bool crash)
    {
        var board = new ParkingBoard().Start(0);
        var audio = board.Car.RequireComponent<CarAudio>();
        Assert.Equal(2.5f, audio.crashVelocity);
        var wall = board.World.Create("Wall").AddComponent<Engine.Physics.BoxCollider>();
        // The collision is made by hand and passed straight to the handler, so the speed, given as
        // the last argument, is exact and no real crash has to be driven.
        audio.OnCollisionEnter(new Engine.Physics.Collision(board.Car.RequireComponent<Engine.Physics.BoxCollider>(), wall, wall.Owner,
            default, default, new System.Numerics.Vector3(0f, 0f, speed)));
        Assert.Equal(crash, audio.crashSound!.IsPlaying);
    }

    [Fact]
    public void TheEnginePitchFollowsTheRevsAndFallsSilentUnderAPause()
    {
        var board = new ParkingBoard().Start(0);
        var audio = board.Car.RequireComponent<CarAudio>();
        board.Run(0.5f);
        // The pitch at rest is the baseline, so the test asks for a rise of 0.5 and not for a
        // fixed value.
        float idle = audio.audioSource!.Pitch;
        board.Input.KeyDown(Key.Up);
        board.Run(1f);
        Assert.True(audio.audioSource.Pitch > idle + 0.5f, $"{audio.audioSource.Pitch} against {idle}");
        board.World.Clock.TimeScale = 0f;
        board.Step();
        Assert.True(audio.audioSource.Mute);
    }
}

public class CameraEdgeTests
{
    [Fact]
    public void WithOneCameraEveryPressKeepsPresetZero()
    {
        var world = new World();
        var camera = world.Create("Camera");
        var cam = camera.AddComponent<Engine.Rendering.Camera>();
        var follow = camera.AddComponent<SmoothFollow>();
        // The camera list is set while the component is being added, before the first step, so the
        // manager starts up with its one camera.
        var manager = world.Create("Cameras").AddComponent<CameraManager>(m => m.Cams = [cam]);
        world.Step(1f / 60f);
        for (int i = 0; i < 3; i++)
        {
            manager.NextCam();
            Assert.Equal(0, manager.CameraID);
            // The distance and height that go with preset 0; a press that moved on to another
            // preset would change them.
            Assert.Equal((6.76f, 10.09f), (follow.distance, follow.height));
        }
    }

    [Fact]
    public void SpreadingTwoFingersInTheFreeViewZoomsOutAndPinchingZoomsIn()
    {
        var board = new ParkingBoard().Start(0);
        for (int i = 0; i < 4; i++) board.Click("Camera Button");
        board.Run(0.5f);
        var orbit = board.World.FindObjectOfType<CameraMove>()!;
        float start = orbit.distance;
        Pinch(board, from: 100f, to: 400f);
        Assert.True(orbit.distance > start, $"{orbit.distance} after spreading, from {start}");
        float spread = orbit.distance;
        Pinch(board, from: 400f, to: 100f);
        // Compared with the distance after spreading, not with the start, as only the direction of
        // the zoom matters.
        Assert.True(orbit.distance < spread);
    }

    /// <summary>
    /// Moves two fingers evenly about a fixed centre, in ten frames, from one gap to the other: 100
    /// to 400 passes through 130, 160 and so on. The centre stays put, so only the gap changes.
    /// </summary>
    static void Pinch(ParkingBoard board, float from, float to)
    {
        var centre = new Vector2(960f, 400f);
        board.Input.PointerDown(centre - new Vector2(from * 0.5f, 0f), 0);
        board.Input.PointerDown(centre + new Vector2(from * 0.5f, 0f), 1);
        // A frame at the starting gap, so that the first move has something to be measured
        // against.
        board.Step();
        for (int i = 1; i <= 10; i++)
        {
            float gap = from + (to - from) * i / 10f;
            board.Input.PointerMove(centre - new Vector2(gap * 0.5f, 0f), 0);
            board.Input.PointerMove(centre + new Vector2(gap * 0.5f, 0f), 1);
            board.Step();
        }
        // Both fingers are lifted and a frame is run, so that the next pinch begins as a new
        // gesture.
        board.Input.PointerUp(0);
        board.Input.PointerUp(1);
        board.Step();
    }
}

public class SteeringModeTests
{
    [Fact]
    public void InTiltModeTheMouseToTheRightOfTheMiddleSteersRight()
    {
        var board = new ParkingBoard().Start(0);
        board.CarInput.SetTiltControls();
        var screen = board.World.Screen;
        board.Input.PointerMove(new Vector2(screen.Width * 0.5f, 300f));
        board.Run(1f);
        Assert.Equal(0f, board.Controller.SteerInput, 2);
        // Halfway from the middle to the right edge is already enough for full lock, once the
        // steering has eased there.
        board.Input.PointerMove(new Vector2(screen.Width * 0.75f, 300f));
        board.Run(3f);
        Assert.Equal(1f, board.Controller.SteerInput, 2);
    }

    [Fact]
    public void InWheelModeDraggingTheWheelClockwiseSteersRight()
    {
        var board = new ParkingBoard().Start(0);
        board.CarInput.SetSteerControls();
        // Gives the wheel that was just switched on a frame before its place is read.
        board.Step();
        var wheel = board.World.Find("Steering Wheel")!.RequireComponent<RectTransform>();
        var hub = wheel.Node.PivotPoint;
        var screen = board.World.Screen;
        // A screen point 150 canvas units from the wheel's hub at the given angle; the sum is done
        // on the canvas and converted last.
        Vector2 Rim(float degrees) => screen.CanvasToScreen(hub + 150f * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)));
        board.Input.PointerDown(Rim(-90f));
        board.Step();
        // Goes round the rim in steps of ten degrees, a frame apiece, as a finger would. From -90
        // to 10 makes 100 degrees, or about 0.5 of full lock.
        for (int a = -80; a <= 10; a += 10)
        {
            board.Input.PointerMove(Rim(a));
            board.Step();
        }
        Assert.InRange(board.Controller.SteerInput, 0.4f, 0.55f); // 100 of the wheel's 200 degrees
        board.Input.PointerUp();
        // Let go of, the wheel turns itself back to the middle within 0.6 s.
        board.Run(0.6f);
        Assert.Equal(0f, board.Controller.SteerInput, 2);
    }
}

public class EngineAfterTheLevelTests
{
    [Fact]
    public void TheEngineFallsSilentOnceTheWinningCarIsFrozen()
    {
        var board = new ParkingBoard().Start(0);
        var audio = board.Car.RequireComponent<CarAudio>();
        board.Step();
        // Checked before the win, so that the silence afterwards can only come from the end of the
        // level.
        Assert.False(audio.audioSource!.Mute);
        // Sets the park flags before each frame, for a little longer than the four seconds a win
        // takes.
        board.StayParked(4.2f);
        Assert.Equal(1, board.Wins);
        Assert.True(audio.audioSource.Mute);
    }
}
