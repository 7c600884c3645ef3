namespace Housewarming.Engine.Tweens;

/// <summary>Tweens a colour, all four channels together.</summary>
internal sealed class ColorTweener(Component component, IHasColor target, Color to, float seconds)
    : Tweener(component.Owner, seconds)
{
    Color from;

    private protected override bool TargetGone => component.IsDestroyed;

    private protected override void ReadStart() => from = target.Color;

    private protected override void Apply(float blend) => target.Color = Color.Lerp(from, to, blend);

    private protected override void ApplyEnd() => target.Color = to;
}
