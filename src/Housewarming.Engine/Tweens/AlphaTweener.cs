/*
 * Blends one alpha value from what it is when the delay runs out to the end given in Set. Advance
 * in the base class calls ReadStart once, then Apply each frame until ApplyEnd.
 */
namespace Housewarming.Engine.Tweens;

/// <summary>Fades something drawn with an alpha.</summary>
internal sealed class AlphaTweener : TweenJob
{
    Component component = null!;
    IHasAlpha target = null!;
    float from, to;

    internal void Set(Component component, IHasAlpha target, float to, float seconds)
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

    internal override void ReturnTo(TweenRunner runner) => runner.Alphas.Push(this);

    /// <summary>
    /// Checks the component itself, so the fade also stops when the component is gone but its owner
    /// remains.
    /// </summary>
    private protected override bool TargetGone => component.IsDestroyed;

    private protected override void ReadStart() => from = target.Alpha;

    private protected override void Apply(float blend) => target.Alpha = from + (to - from) * blend;

    private protected override void ApplyEnd() => target.Alpha = to;
}
