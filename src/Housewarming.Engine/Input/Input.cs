using System.Numerics;

namespace Housewarming.Engine;

/// <summary>
/// This frame's pointer, keys and wheel, sampled once at the start of the frame.
/// Positions are screen pixels from the top-left corner; <see cref="World.Screen"/> converts to canvas units.
/// </summary>
public sealed class Input
{
    readonly InputState previous = new();
    readonly InputState current = new();
    readonly World world;

    internal Input(World world) => this.world = world;

    /// <summary>Where input comes from; none means nothing is pressed.</summary>
    public IInputSource? Source { get; set; }

    public Vector2 PointerPosition => current.Fingers[0].Position;

    /// <summary>How far finger 0 moved since the last frame while held.</summary>
    public Vector2 PointerDelta => current.Fingers[0].Down && previous.Fingers[0].Down ? current.Fingers[0].Position - previous.Fingers[0].Position : Vector2.Zero;

    public bool PointerPressed => current.Fingers[0].Down && !previous.Fingers[0].Down;
    public bool PointerHeld => current.Fingers[0].Down;
    public bool PointerReleased => !current.Fingers[0].Down && previous.Fingers[0].Down;

    public float Wheel => current.Wheel;

    public bool GetKey(Key key) => current.KeysDown[(int)key];
    public bool GetKeyDown(Key key) => current.KeysDown[(int)key] && !previous.KeysDown[(int)key];
    public bool GetKeyUp(Key key) => !current.KeysDown[(int)key] && previous.KeysDown[(int)key];

    /// <summary>Fingers down this frame or lifted this frame.</summary>
    public int TouchCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < InputState.MaxFingers; i++)
                if (current.Fingers[i].Down || previous.Fingers[i].Down) n++;
            return n;
        }
    }

    /// <summary>The <paramref name="index"/>-th touch of <see cref="TouchCount"/>, in finger order.</summary>
    public Touch GetTouch(int index)
    {
        for (int i = 0; i < InputState.MaxFingers; i++)
        {
            var now = current.Fingers[i];
            var before = previous.Fingers[i];
            if (!now.Down && !before.Down) continue;
            if (index-- > 0) continue;
            var phase = !before.Down ? TouchPhase.Began : !now.Down ? TouchPhase.Ended : now.Position != before.Position ? TouchPhase.Moved : TouchPhase.Stationary;
            var position = now.Down ? now.Position : before.Position;
            var delta = now.Down && before.Down ? now.Position - before.Position : Vector2.Zero;
            return new Touch(i, position, delta, phase);
        }
        throw new ArgumentOutOfRangeException(nameof(index), "No such touch this frame.");
    }

    public FingerState Finger(int finger) => current.Fingers[finger];

    internal void Sample()
    {
        current.CopyTo(previous);
        current.Wheel = 0f;
        Source?.Sample(current, world);
    }
}
