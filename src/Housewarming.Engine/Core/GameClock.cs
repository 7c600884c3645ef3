namespace Housewarming.Engine;

/// <summary>
/// The two clocks of a running game. Game time is scaled by <see cref="TimeScale"/> (0 while paused);
/// real time is never scaled. Both advance once per frame by the frame time, capped against stalls.
/// </summary>
public sealed class GameClock
{
    float timeScale = 1f;

    /// <summary>Global time scale: 0 pauses gameplay, 1 is normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds this frame.</summary>
    public float Delta { get; private set; }

    /// <summary>Unscaled seconds this frame.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Seconds of game time since the world started.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds of real time since the world started.</summary>
    public double RealNow { get; private set; }

    /// <summary>Length of one fixed step, in game seconds.</summary>
    public float FixedDelta { get; set; } = 1f / 60f;

    /// <summary>A frame never advances the clocks by more than this, so a stall does not teleport bodies.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float realSeconds)
    {
        float dt = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, MaxFrameTime) : 0f;
        RealDelta = dt;
        Delta = dt * timeScale;
        RealNow += RealDelta;
        Now += Delta;
        FrameCount++;
    }

    /// <summary>The current time on the chosen clock.</summary>
    public double NowOn(TimeKind kind) => kind == TimeKind.Real ? RealNow : Now;

    /// <summary>This frame's step on the chosen clock.</summary>
    public float DeltaOn(TimeKind kind) => kind == TimeKind.Real ? RealDelta : Delta;
}

/// <summary>Which clock a timed thing runs on.</summary>
public enum TimeKind
{
    Game,
    Real,
}
