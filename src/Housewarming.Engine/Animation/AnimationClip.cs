namespace Housewarming.Engine.Animation;

/// <summary>
/// A stretch of motion: at any time from 0 to <see cref="Length"/> it poses an object's parts (and, for
/// root motion, says where it has carried the object). Clips are shared definitions; any number of
/// animators can play one.
/// </summary>
public abstract class AnimationClip
{
    protected AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds; a looping clip starts over after this, a one-shot holds its last pose.</summary>
    public float Length { get; protected set; }

    public bool Loop { get; }

    /// <summary>Writes the pose at <paramref name="time"/> seconds (already within 0 … <see cref="Length"/>).</summary>
    public abstract void Sample(float time, Pose pose);

    internal float LocalTime(float stateTime)
    {
        if (Length <= 0f) return 0f;
        if (!Loop) return Math.Clamp(stateTime, 0f, Length);
        float t = stateTime % Length;
        return t < 0f ? t + Length : t;
    }

    internal int LoopIndex(float stateTime) => Loop && Length > 0f ? (int)MathF.Floor(stateTime / Length) : 0;

    public override string ToString() => Name;
}
