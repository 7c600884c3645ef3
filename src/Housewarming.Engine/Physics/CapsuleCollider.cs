using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housewarming.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="UprightCollider.Height"/> is the full height, caps included.</summary>
public sealed class CapsuleCollider : UprightCollider
{
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        float r = Positive(MathF.Abs(Radius) * MathF.Max(s.X, s.Z));
        float h = MathF.Abs(Height) * s.Y;
        // A height below the two caps makes a ball.
        return h <= 2f * r ? new SphereShape(r) : new CapsuleShape(r, h - 2f * r);
    }
}
