namespace Housewarming.Engine.Tweens;

/// <summary>The shape of a tween's progress from its start value (0) to its end value (1).</summary>
public enum Ease
{
    /// <summary>Out-quad: fast at first, settling gently on the end.</summary>
    Default,
    Linear,

    /// <summary>Lands on the end, bounces back up a little and lands again, a few times.</summary>
    OutBounce,

    /// <summary>Overshoots the end and wobbles around it, dying away.</summary>
    OutElastic,

    /// <summary>Flashes between start and end a few times with shrinking swings, landing on the end.</summary>
    OutFlash,
}
