using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housewarming.Engine.Physics;

/// <summary>A cylinder along the local Y axis, <see cref="UprightCollider.Height"/> tall.</summary>
public sealed class CylinderCollider : UprightCollider
{
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        return new CylinderShape(Positive(MathF.Abs(Height) * s.Y), Positive(MathF.Abs(Radius) * MathF.Max(s.X, s.Z)));
    }
}
