/*
 * Blends a colour from its value when the delay runs out to the end given in Set. Tween.Color
 * fills the job, and Advance reads the start once before applying blends.
 */
namespace Housewarming.Engine.Tweens;

/// <summary>Tweens a colour, all four channels together.</summary>
internal sealed class ColorTweener : TweenJob
{
    Component component = null!;
    IHasColor target = null!;
    Color from, to;

    /// <summary>
    /// Tween.Color passes one object as both arguments: component answers for owner and lifetime,
    /// target for the colour.
    /// </summary>
    internal void Set(Component component, IHasColor target, Color to, float seconds)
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

    internal override void ReturnTo(TweenRunner runner) => runner.Colors.Push(this);

    private protected override bool TargetGone => component.IsDestroyed;

    private protected override void ReadStart() => from = target.Color;

    private protected override void Apply(float blend) => target.Color = Color.Lerp(from, to, blend);

    private protected override void ApplyEnd() => target.Color = to;
}
