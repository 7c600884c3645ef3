using System.Numerics;

namespace Housewarming.Engine;

/// <summary>One finger of the pointer: the mouse is finger 0, a right drag emulates finger 1.</summary>
public struct FingerState
{
    public bool Down;
    /// <summary>Screen pixels from the top-left corner.</summary>
    public Vector2 Position;
}

/// <summary>What an input source reports for one frame. Sources overwrite it in place, so sampling allocates nothing.</summary>
public sealed class InputState
{
    public const int MaxFingers = 2;

    public readonly FingerState[] Fingers = new FingerState[MaxFingers];
    public readonly bool[] KeysDown = new bool[Keys.Count];

    /// <summary>Wheel notches this frame (positive: away from the player).</summary>
    public float Wheel;

    public void CopyTo(InputState other)
    {
        Array.Copy(Fingers, other.Fingers, MaxFingers);
        Array.Copy(KeysDown, other.KeysDown, KeysDown.Length);
        other.Wheel = Wheel;
    }
}

/// <summary>Fills the next frame's input: the window, a script, or a test.</summary>
public interface IInputSource
{
    void Sample(InputState next, World world);
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
