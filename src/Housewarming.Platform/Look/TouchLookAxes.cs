using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Platform.Look;

/// <summary>
/// Two look axes, "Mouse X" and "Mouse Y", made from this frame's drags: a second finger (on the desktop, the
/// mouse with its right button held), or the first finger when its press began away from the UI; on the desktop
/// the arrow keys turn the view too (on game time, so not while paused). Values are in look units: a drag across the screen's full height gives
/// <see cref="UnitsPerScreenHeight"/>, a held arrow key <see cref="KeyUnitsPerSecond"/> each second. Positive X
/// looks right, positive Y looks up. Read them with <see cref="GetAxis"/> from any per-frame hook; the first read
/// in a frame samples the input, so every reader in that frame sees the same values.
/// </summary>
public sealed class TouchLookAxes : Component
{
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    public float UnitsPerScreenHeight = 5f;
    public float KeyUnitsPerSecond = 4f;

    /// <summary>Whether the arrow keys look too.</summary>
    public bool ArrowKeys = true;

    long sampledFrame = -1;
    Vector2 value;
    bool firstFingerLooks;

    /// <summary>Both axes of this frame (x: "Mouse X", y: "Mouse Y"); zero while disabled.</summary>
    public Vector2 Value
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            Sample();
            return value;
        }
    }

    /// <summary>"Mouse X" or "Mouse Y"; any other name reads 0.</summary>
    public float GetAxis(string axisName) => axisName switch
    {
        MouseX => Value.X,
        MouseY => Value.Y,
        _ => 0f,
    };

    protected override void OnDisable() => firstFingerLooks = false;

    void Sample()
    {
        long frame = Time.FrameCount;
        if (sampledFrame == frame) return;
        sampledFrame = frame;

        var input = Input;
        // A press that lands on a button belongs to the button for as long as it is held.
        if (input.PointerPressed) firstFingerLooks = !World.Ui.IsPressOnUi;
        else if (!input.PointerHeld) firstFingerLooks = false;

        Vector2 pixels = Vector2.Zero;
        if (input.TouchCount > 0)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                if (touch.FingerId == 1 || (touch.FingerId == 0 && firstFingerLooks && !SecondFingerDown(input)))
                    pixels += touch.DeltaPosition;
            }
        }
        float perPixel = UnitsPerScreenHeight / Math.Max(1, World.Screen.Height);
        // Screen y grows downwards; a drag upwards looks up.
        value = new Vector2(pixels.X * perPixel, -pixels.Y * perPixel);

        if (ArrowKeys)
        {
            float step = KeyUnitsPerSecond * Time.Delta;
            if (input.GetKey(Key.Right)) value.X += step;
            if (input.GetKey(Key.Left)) value.X -= step;
            if (input.GetKey(Key.Up)) value.Y += step;
            if (input.GetKey(Key.Down)) value.Y -= step;
        }
    }

    // With two fingers down the first one is the anchor of the gesture, not a look of its own.
    static bool SecondFingerDown(Engine.Input input) => input.Finger(1).Down;
}
