namespace Housewarming.Engine.Tweens;

/// <summary>
/// The working part of a tween, kept by its world's <see cref="TweenRunner"/> and used again for a later
/// tween of the same kind once this one has ended. <see cref="Generation"/> counts the uses, so a
/// <see cref="Tweener"/> handed out for an earlier use can tell it no longer owns the job.
/// </summary>
internal abstract class TweenJob
{
    // Frames do not land exactly on a tween's end; this much early still counts as there.
    const double Tolerance = 1e-6;

    double madeAtGameTime;
    double madeAtRealTime;
    internal Ease ease;
    internal float delay;
    internal Action? onComplete;
    bool started;

    internal int Generation { get; private set; }

    internal SceneObject Target { get; private set; } = null!;

    internal float Seconds { get; private set; }

    internal TimeKind Clock { get; set; }

    internal bool IsActive { get; private set; }

    internal bool IsComplete { get; private set; }

    internal long MadeOnFrame { get; private set; }

    /// <summary>Takes the job for a new tween of <paramref name="target"/>, made now, with default settings.</summary>
    private protected void Begin(SceneObject target, float seconds)
    {
        Generation++;
        Target = target;
        Seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        var clock = target.World.Clock;
        madeAtGameTime = clock.Now;
        madeAtRealTime = clock.RealNow;
        MadeOnFrame = clock.FrameCount;
        ease = Tweens.Ease.Default;
        delay = 0f;
        onComplete = null;
        started = false;
        Clock = TimeKind.Game;
        IsActive = true;
        IsComplete = false;
    }

    /// <summary>Lets go of the target and callbacks so a spare job keeps nothing of the scene alive.</summary>
    internal virtual void Clear()
    {
        Target = null!;
        onComplete = null;
    }

    /// <summary>Puts the ended job back with the spares of its kind.</summary>
    internal abstract void ReturnTo(TweenRunner runner);

    /// <summary>Reads the value the tween starts from.</summary>
    private protected abstract void ReadStart();

    /// <summary>Sets the value at <paramref name="blend"/> between start (0) and end (1); may overshoot either.</summary>
    private protected abstract void Apply(float blend);

    /// <summary>Sets the end value exactly.</summary>
    private protected abstract void ApplyEnd();

    /// <summary>The target (or the component it fades, fills or tints) has been destroyed.</summary>
    private protected virtual bool TargetGone => Target.IsDestroyed;

    internal void Kill(bool complete)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsActive = false;
    }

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
