using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housewarming.Engine.Physics;

/// <summary>A cylinder along the local Y axis, <see cref="Height"/> tall.</summary>
public sealed class CylinderCollider : Collider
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
        return new CylinderShape(Positive(MathF.Abs(height) * s.Y), Positive(MathF.Abs(radius) * MathF.Max(s.X, s.Z)));
    }
}
