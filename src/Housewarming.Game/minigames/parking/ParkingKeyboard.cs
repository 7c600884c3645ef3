using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The desktop forms of the driving controls, pressing the same operations as the on-screen buttons: arrow
/// keys or WASD steer and drive (Up/W forwards, Down/S backwards, choosing the gear as needed), Space brakes,
/// R toggles reverse, C switches the camera, H shows or hides the guide arrow, I opens and closes the
/// information dialogue, and Enter or Escape close it as its button does. The steering keys are the arrow
/// buttons' desktop form, so they choose that mode.
/// </summary>
public sealed class ParkingKeyboard : Component
{
    public CarInput? carInput;
    public CameraManager? cameras;
    public PauseMen? menu;

    bool forwardHeld, backHeld, brakeHeld;

    protected override void Update()
    {
        var input = Input;
        // Under the hub's pause panel the game stays paused: I only opens or closes the instruction while playing or reading it.
        if (input.GetKeyDown(Key.I) && (World.Clock.TimeScale > 0f || InstructionShown)) menu?.OpenInfoDialgue();
        if (carInput is not { } car || !car.IsActiveAndEnabled) return;
        if (World.Clock.TimeScale <= 0f) return; // paused: the dialogue or the hub's panel is up

        if (Pressed(input, Key.Left, Key.A)) { ArrowMode(car); car.SteerBtn(-1f); }
        if (Released(input, Key.Left, Key.A)) car.SteerBtn(CarInput.ReleaseLeft);
        if (Pressed(input, Key.Right, Key.D)) { ArrowMode(car); car.SteerBtn(1f); }
        if (Released(input, Key.Right, Key.D)) car.SteerBtn(CarInput.ReleaseRight);

        bool forward = input.GetKey(Key.Up) || input.GetKey(Key.W);
        bool back = input.GetKey(Key.Down) || input.GetKey(Key.S);
        // Going straight from one direction to the other lets go of the pedal first, as a finger would.
        if ((forward && !forwardHeld && backHeld) || (back && !backHeld && forwardHeld)) car.ThrottleRalease();
        if (forward && !forwardHeld)
        {
            if (car.ReverseGear) car.ToggleReverse();
            car.Throttle();
        }
        else if (back && !backHeld)
        {
            if (!car.ReverseGear) car.ToggleReverse();
            car.Throttle();
        }
        if ((forwardHeld || backHeld) && !forward && !back) car.ThrottleRalease();
        forwardHeld = forward;
        backHeld = back;

        bool brake = input.GetKey(Key.Space);
        if (brake != brakeHeld) car.Brake(brake);
        brakeHeld = brake;

        if (input.GetKeyDown(Key.R)) car.ToggleReverse();
        if (input.GetKeyDown(Key.C)) cameras?.NextCam();
        if (input.GetKeyDown(Key.H)) car.ToggleHelper();
    }

    // Late, after every other reader of the back key this frame (the hub's pause, a developer scene's pause) has
    // seen the dialogue's pause and so left the press alone: closing it earlier would let them pause the game.
    protected override void LateUpdate()
    {
        var input = Input;
        if ((input.GetKeyDown(Key.Enter) || input.GetKeyDown(Home.BackKey.Key)) && InstructionShown) menu?.OpenInfoDialgue();
    }

    bool InstructionShown => World.FindObjectOfType<ParkingManager>() is { InformationShown: true };

    static void ArrowMode(CarInput car)
    {
        if (car.controllType != 0) car.SetButtonControls();
    }

    static bool Pressed(Input input, Key a, Key b) => input.GetKeyDown(a) || input.GetKeyDown(b);

    static bool Released(Input input, Key a, Key b) => input.GetKeyUp(a) || input.GetKeyUp(b);
}
