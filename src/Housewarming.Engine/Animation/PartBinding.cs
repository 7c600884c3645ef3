using System.Numerics;

namespace Housewarming.Engine.Animation;

/// <summary>One animated part: its rest pose and the poses sampled, faded from and shown this frame.</summary>
internal sealed class PartBinding(Transform? transform)
{
    public readonly Transform? Transform = transform;
    public readonly Vector3 RestPosition = transform?.LocalPosition ?? Vector3.Zero;
    public readonly Quaternion RestRotation = transform?.LocalRotation ?? Quaternion.Identity;

    public Vector3 SampledOffset;
    public Quaternion SampledRotation = Quaternion.Identity;
    public Vector3 FromOffset;
    public Quaternion FromRotation = Quaternion.Identity;
    public Vector3 ShownOffset;
    public Quaternion ShownRotation = Quaternion.Identity;
}
