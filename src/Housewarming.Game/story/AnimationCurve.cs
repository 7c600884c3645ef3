namespace Housewarming.Game.Story;

/// <summary>A value over time through keys, straight between them and held flat beyond the ends.</summary>
public sealed class AnimationCurve
{
    public readonly record struct Key(float Time, float Value);

    readonly Key[] keys;

    /// <param name="keys">At least one key, in time order.</param>
    public AnimationCurve(params Key[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = (Key[])keys.Clone();
    }

    public float LastTime => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
