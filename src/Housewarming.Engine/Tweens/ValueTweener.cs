namespace Housewarming.Engine.Tweens;

/// <summary>Tweens a plain number and hands each value to a callback.</summary>
internal sealed class ValueTweener(SceneObject owner, float from, float to, float seconds, Action<float> onUpdate)
    : Tweener(owner, seconds)
{
    private protected override void ReadStart() { }

    private protected override void Apply(float blend) => onUpdate(from + (to - from) * blend);

    private protected override void ApplyEnd() => onUpdate(to);
}
