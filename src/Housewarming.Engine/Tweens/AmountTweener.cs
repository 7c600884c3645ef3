/*
 * Drives either of two float properties with one kind of job, the channel choosing which interface
 * the component is cast to. Tween.Amount takes a spare, calls Set and queues it; the runner's
 * Advance then leads to ReadStart, Apply and ApplyEnd.
 */
namespace Housewarming.Engine.Tweens;

/// <summary>Tweens one number of something drawn: its alpha (a fade) or its fill amount.</summary>
internal sealed class AmountTweener : TweenJob
{
    internal enum Channel : byte { Alpha, Fill }

    Component component = null!;
    Channel channel;
    float from, to;

    /// <summary>
    /// The component must implement the interface its channel needs, or the later casts throw; the
    /// constraints on Tween.Alpha and Tween.Fill ensure it.
    /// </summary>
    internal void Set(Component component, Channel channel, float to, float seconds)
    {
        Begin(component.Owner, seconds);
        this.component = component;
        this.channel = channel;
        this.to = to;
    }

    internal override void Clear()
    {
        base.Clear();
        component = null!;
    }

    internal override void ReturnTo(TweenRunner runner) => runner.Amounts.Push(this);

    private protected override bool TargetGone => component.IsDestroyed;

    private protected override void ReadStart() => from = channel == Channel.Alpha ? ((IHasAlpha)component).Alpha : ((IHasFill)component).FillAmount;

    private protected override void Apply(float blend) => Write(from + (to - from) * blend);

    private protected override void ApplyEnd() => Write(to);

    void Write(float value)
    {
        if (channel == Channel.Alpha) ((IHasAlpha)component).Alpha = value;
        else ((IHasFill)component).FillAmount = value;
    }
}
