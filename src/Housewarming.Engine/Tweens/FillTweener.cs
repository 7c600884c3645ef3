namespace Housewarming.Engine.Tweens;

/// <summary>Tweens an image's fill amount.</summary>
internal sealed class FillTweener(Component component, IHasFill target, float to, float seconds)
    : Tweener(component.Owner, seconds)
{
    float from;

    private protected override bool TargetGone => component.IsDestroyed;

    private protected override void ReadStart() => from = target.FillAmount;

    private protected override void Apply(float blend) => target.FillAmount = from + (to - from) * blend;

    private protected override void ApplyEnd() => target.FillAmount = to;
}
