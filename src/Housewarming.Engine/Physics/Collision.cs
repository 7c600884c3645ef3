using System.Numerics;

namespace Housewarming.Engine.Physics;

/// <summary>
/// One side's view of a contact between two objects: the other side's collider and object, where the
/// first contact point of the pair was, the normal there (pointing from the other object towards this one)
/// and this object's velocity relative to the other's at that point when they met.
/// </summary>
public readonly record struct Collision(
    Collider ThisCollider,
    Collider Collider,
    SceneObject Object,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity)
{
    /// <summary>The other side's physics body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Object.Transform;

    public float RelativeSpeed => RelativeVelocity.Length();

    public bool CompareTag(string tag) => Object.Tag == tag;
}
