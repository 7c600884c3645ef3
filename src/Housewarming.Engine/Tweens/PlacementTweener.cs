/*
 * Moves or scales a scene object by blending one vector of its transform, picked by the channel.
 * Tween.Place sets the job up, and Advance reads the start only once the delay is over, so earlier
 * changes to the transform count.
 */
using System.Numerics;

namespace Housewarming.Engine.Tweens;

/// <summary>Tweens a transform's world position, local position or local scale.</summary>
internal sealed class PlacementTweener : TweenJob
{
    internal enum Channel : byte { Position, LocalPosition, LocalScale }

    Channel channel;
    Vector3 from, to;

    internal void Set(SceneObject target, Channel channel, Vector3 to, float seconds)
    {
        Begin(target, seconds);
        this.channel = channel;
        this.to = to;
    }

    internal override void ReturnTo(TweenRunner runner) => runner.Placements.Push(this);

    private protected override void ReadStart() => from = Read();

    /// <summary>
    /// Lerp does not clamp, so an elastic blend of 1.1 scales 0 to 1 as far as 1.1.
    /// </summary>
    private protected override void Apply(float blend) => Write(Vector3.Lerp(from, to, blend));

    private protected override void ApplyEnd() => Write(to);

    /// <summary>
    /// Must pair with Write: both treat an unlisted channel as local scale.
    /// </summary>
    Vector3 Read() => channel switch
    {
        Channel.Position => Target.Transform.Position,
        Channel.LocalPosition => Target.Transform.LocalPosition,
        _ => Target.Transform.LocalScale,
    };

    void Write(Vector3 value)
    {
        var transform = Target.Transform;
        switch (channel)
        {
            case Channel.Position: transform.Position = value; break;
            case Channel.LocalPosition: transform.LocalPosition = value; break;
            default: transform.LocalScale = value; break;
        }
    }
}
