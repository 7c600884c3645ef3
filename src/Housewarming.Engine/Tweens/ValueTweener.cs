/*
 * Blends from one float to another by the fraction its base class supplies and hands each result
 * to a delegate, which Set stores and Clear drops.
 */
namespace Housewarming.Engine.Tweens;

/// <summary>Tweens a plain number and hands each value to a callback.</summary>
internal sealed class ValueTweener : TweenJob
{
    float from, to;
    Action<float> onUpdate = null!;

    internal void Set(SceneObject owner, float from, float to, float seconds, Action<float> onUpdate)
    {
        Begin(owner, seconds);
        this.from = from;
        this.to = to;
        this.onUpdate = onUpdate;
    }

    internal override void Clear()
    {
        base.Clear();
        onUpdate = null!;
    }

    internal override void ReturnTo(TweenRunner runner) => runner.Values.Push(this);

    private protected override void ReadStart() { }

    private protected override void Apply(float blend) => onUpdate(from + (to - from) * blend);

    /// <summary>
    /// Passes the exact target, because from + (to - from) * 1 can miss it by a rounding error.
    /// </summary>
    private protected override void ApplyEnd() => onUpdate(to);
}
