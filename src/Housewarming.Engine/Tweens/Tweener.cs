namespace Housewarming.Engine.Tweens;

/// <summary>
/// A handle to one tween, returned by <see cref="Tween"/> and configured fluently in the frame it was made:
/// <c>Tween.Scale(window, Vector3.One, 0.3f).Ease(Ease.OutBounce).RealTime().OnComplete(...)</c>.
/// The tween starts counting on the frame after it was made, reads its start value when its delay has
/// passed, and sets its end value exactly when it completes.
/// <para>
/// The world reuses an ended tween's workings for a later tween, so starting tweens costs no garbage.
/// A handle stays safe to keep: once its tween has ended it reads inactive, and its settings and
/// <see cref="Kill"/> do nothing, even after a newer tween has taken the workings over. It answers
/// <see cref="IsComplete"/> until then; after that it no longer knows and reads false.
/// </para>
/// </summary>
public readonly struct Tweener
{
    readonly TweenJob? job;
    readonly int generation;

    internal Tweener(TweenJob job)
    {
        this.job = job;
        generation = job.Generation;
    }

    /// <summary>The job, while it still runs the tween this handle was made for.</summary>
    TweenJob? Own => job is not null && job.Generation == generation ? job : null;

    /// <summary>Waiting out its delay or running; false once completed or killed.</summary>
    public bool IsActive => Own?.IsActive ?? false;

    /// <summary>Reached its end value (on its own or through <c>Kill(complete: true)</c>).</summary>
    public bool IsComplete => Own?.IsComplete ?? false;

    /// <summary>The easing curve; <see cref="Tweens.Ease.Default"/> is out-quad.</summary>
    public Tweener Ease(Ease curve)
    {
        if (Live is { } j) j.ease = curve;
        return this;
    }

    /// <summary>Seconds on the tween's clock before it reads its start value and begins to move.</summary>
    public Tweener Delay(float seconds)
    {
        if (Live is { } j) j.delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Runs on real time, so it plays while the game is paused (UI panels, screen transitions).</summary>
    public Tweener RealTime()
    {
        if (Live is { } j) j.Clock = TimeKind.Real;
        return this;
    }

    /// <summary>Called once, right after the end value is set; replaces an earlier callback.</summary>
    public Tweener OnComplete(Action callback)
    {
        if (Live is { } j) j.onComplete = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is, without calling back; with <paramref name="complete"/> it jumps to the end
    /// value and calls back instead. Does nothing to a tween that has already completed or been killed.
    /// </summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    TweenJob? Live => Own is { IsActive: true } j ? j : null;
}
