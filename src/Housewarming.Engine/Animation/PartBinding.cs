using System.Numerics;

namespace Housewarming.Engine.Animation;

/// <summary>One animated part: its rest pose and the poses sampled, faded from and shown this frame.</summary>
internal sealed class PartBinding(Transform? transform)
{
    public readonly Transform? Transform = transform;
    public Vector3 RestPosition;
    public Quaternion RestRotation = Quaternion.Identity;

    public Vector3 SampledOffset;
    public Quaternion SampledRotation = Quaternion.Identity;
    public Vector3 FromOffset;
    public Quaternion FromRotation = Quaternion.Identity;
    public Vector3 ShownOffset;
    public Quaternion ShownRotation = Quaternion.Identity;

    /// <summary>Takes the part's pose now as its rest: done when a clip first poses it.</summary>
    public PartBinding ReadRest()
    {
        RestPosition = Transform?.LocalPosition ?? Vector3.Zero;
        RestRotation = Transform?.LocalRotation ?? Quaternion.Identity;
        return this;
    }
}
