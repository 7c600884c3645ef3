using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housewarming.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="Height"/> is the full height, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    [Copied] float radius = 0.5f;
    [Copied] float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    public float Height
    {
        get => height;
        set { height = value; Changed(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        float r = Positive(MathF.Abs(radius) * MathF.Max(s.X, s.Z));
        float h = MathF.Abs(height) * s.Y;
        // A height below the two caps makes a ball.
        return h <= 2f * r ? new SphereShape(r) : new CapsuleShape(r, h - 2f * r);
    }
}
