namespace Housewarming.Engine.Tweens;

/// <summary>Fades something drawn with an alpha.</summary>
internal sealed class AlphaTweener(Component component, IHasAlpha target, float to, float seconds)
    : Tweener(component.Owner, seconds)
{
    float from;

    private protected override bool TargetGone => component.IsDestroyed;

    private protected override void ReadStart() => from = target.Alpha;

    private protected override void Apply(float blend) => target.Alpha = from + (to - from) * blend;

    private protected override void ApplyEnd() => target.Alpha = to;
}
