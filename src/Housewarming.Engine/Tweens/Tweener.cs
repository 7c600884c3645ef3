namespace Housewarming.Engine.Tweens;

/// <summary>
/// One running tween, returned by <see cref="Tween"/> and configured fluently in the frame it was made:
/// <c>Tween.Scale(window, Vector3.One, 0.3f).Ease(Ease.OutBounce).RealTime().OnComplete(...)</c>.
/// It starts counting on the frame after it was made, reads its start value when its delay has passed,
/// and sets its end value exactly when it completes.
/// </summary>
public abstract class Tweener
{
    // Frames do not land exactly on a tween's end; this much early still counts as there.
    const double Tolerance = 1e-6;

    readonly double madeAtGameTime;
    readonly double madeAtRealTime;
    Ease ease;
    float delay;
    Action? onComplete;
    bool started;

    private protected Tweener(SceneObject target, float seconds)
    {
        Target = target;
        Seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        var clock = target.World.Clock;
        madeAtGameTime = clock.Now;
        madeAtRealTime = clock.RealNow;
        MadeOnFrame = clock.FrameCount;
    }

    /// <summary>The object whose tweens this belongs to: destroying or cancelling it kills this tween.</summary>
    public SceneObject Target { get; }

    /// <summary>Length of the tween after its delay.</summary>
    public float Seconds { get; }

    /// <summary>The clock the tween runs on: game time unless <see cref="RealTime"/> was asked for.</summary>
    public TimeKind Clock { get; private set; } = TimeKind.Game;

    /// <summary>Waiting out its delay or running; false once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Reached its end value (on its own or through <c>Kill(complete: true)</c>).</summary>
    public bool IsComplete { get; private set; }

    internal long MadeOnFrame { get; }

    /// <summary>The easing curve; <see cref="Tweens.Ease.Default"/> is out-quad.</summary>
    public Tweener Ease(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Seconds on the tween's clock before it reads its start value and begins to move.</summary>
    public Tweener Delay(float seconds)
    {
        delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Runs on real time, so it plays while the game is paused (UI panels, screen transitions).</summary>
    public Tweener RealTime()
    {
        Clock = TimeKind.Real;
        return this;
    }

    /// <summary>Called once, right after the end value is set; replaces an earlier callback.</summary>
    public Tweener OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is, without calling back; with <paramref name="complete"/> it jumps to the end
    /// value and calls back instead. Does nothing to a tween that has already completed or been killed.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsActive = false;
    }

    /// <summary>Reads the value the tween starts from.</summary>
    private protected abstract void ReadStart();

    /// <summary>Sets the value at <paramref name="blend"/> between start (0) and end (1); may overshoot either.</summary>
    private protected abstract void Apply(float blend);

    /// <summary>Sets the end value exactly.</summary>
    private protected abstract void ApplyEnd();

    /// <summary>The target (or the component it fades, fills or tints) has been destroyed.</summary>
    private protected virtual bool TargetGone => Target.IsDestroyed;

    /// <summary>Killed without calling back because its target went away.</summary>
    internal void Drop() => IsActive = false;

    internal void Advance(GameClock clock)
    {
        if (TargetGone)
        {
            Drop();
            return;
        }
        double elapsed = clock.NowOn(Clock) - (Clock == TimeKind.Real ? madeAtRealTime : madeAtGameTime);
        if (elapsed < delay - Tolerance) return;
        if (!started)
        {
            started = true;
            ReadStart();
        }
        double running = elapsed - delay;
        if (running >= Seconds - Tolerance)
        {
            Finish();
            return;
        }
        Apply(Easing.Evaluate(ease, (float)(running / Seconds)));
    }

    void Finish()
    {
        IsActive = false;
        IsComplete = true;
        ApplyEnd();
        if (onComplete is null) return;
        try { onComplete(); }
        catch (Exception ex) { Target.World.ReportError(ex, $"completion callback of a tween on {Target}"); }
    }
}
