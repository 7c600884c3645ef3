namespace Housewarming.Engine.Animation;

/// <summary>A named state of a controller playing one clip at <see cref="Speed"/> times its own pace.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f)
{
    internal int Index { get; init; }
}
