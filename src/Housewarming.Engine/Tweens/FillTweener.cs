/*
 * Blends one fill amount from its value when the delay runs out to the end given in Set, stepped
 * by Advance in the base class.
 */
namespace Housewarming.Engine.Tweens;

/// <summary>Tweens an image's fill amount.</summary>
internal sealed class FillTweener : TweenJob
{
    Component component = null!;
    IHasFill target = null!;
    float from, to;

    internal void Set(Component component, IHasFill target, float to, float seconds)
    {
        Begin(component.Owner, seconds);
        this.component = component;
        this.target = target;
        this.to = to;
    }

    internal override void Clear()
    {
        base.Clear();
        component = null!;
        target = null!;
    }

    internal override void ReturnTo(TweenRunner runner) => runner.Fills.Push(this);

    private protected override bool TargetGone => component.IsDestroyed;

    private protected override void ReadStart() => from = target.FillAmount;

    /// <summary>
    /// From 0.2 to 1, a blend of 0.5 writes 0.6; OutElastic can give a blend above 1, which writes
    /// past the end for a moment.
    /// </summary>
    private protected override void Apply(float blend) => target.FillAmount = from + (to - from) * blend;

    private protected override void ApplyEnd() => target.FillAmount = to;
}
