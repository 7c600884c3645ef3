/*
 * Turns a radius and the object's scale into a sphere shape for the simulation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housewarming.Engine.Physics;

/// <summary>A ball; under uneven scale it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Copied] float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        // Radius 0.5 under scale (1, -3, 2) passes 0.5 × 3 = 1.5 to Positive.
        return new SphereShape(Positive(MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
