namespace Housewarming.Engine;

/// <summary>What a routine waits for before it goes on. A wait never ends in the frame it began,
/// except <see cref="EndOfFrame"/>, which ends after this frame's late hooks.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { NextFrame, GameSeconds, RealSeconds, EndOfFrame, Until, Routine }

    internal readonly Kind kind;
    internal readonly float seconds;
    internal readonly Func<bool>? condition;
    internal readonly Routine? routine;

    Wait(Kind kind, float seconds = 0f, Func<bool>? condition = null, Routine? routine = null)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.condition = condition;
        this.routine = routine;
    }

    /// <summary>Seconds of game time (stops while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameSeconds, seconds);

    /// <summary>Seconds of real time (goes on while paused).</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    public static Wait NextFrame => new(Kind.NextFrame);

    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Checked once a frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>Until another routine has finished or been stopped.</summary>
    public static Wait For(Routine routine) => new(Kind.Routine, routine: routine);

    /// <summary>A bare number of seconds means game time.</summary>
    public static implicit operator Wait(float seconds) => Seconds(seconds);
}
