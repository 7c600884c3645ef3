using System.Numerics;

namespace Housewarming.Engine;

/// <summary>Input set by hand, for tests and scripts: what is set stays until changed.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputState state = new();
    float pendingWheel;

    /// <summary>Puts finger 0 down (or moves it while down) at a screen position.</summary>
    public void PointerDown(Vector2 screenPosition, int finger = 0) => state.Fingers[finger] = new FingerState { Down = true, Position = screenPosition };

    public void PointerMove(Vector2 screenPosition, int finger = 0) => state.Fingers[finger].Position = screenPosition;

    public void PointerUp(int finger = 0) => state.Fingers[finger].Down = false;

    public void KeyDown(Key key) => state.KeysDown[(int)key] = true;

    public void KeyUp(Key key) => state.KeysDown[(int)key] = false;

    public void Scroll(float notches) => pendingWheel += notches;

    public void Sample(InputState next, World world)
    {
        state.CopyTo(next);
        next.Wheel = pendingWheel;
        pendingWheel = 0f;
    }
}
