using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housewarming.Engine.Physics;

/// <summary>A box of full edge lengths <see cref="Size"/> in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    [Copied] Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; Changed(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(size * scale);
        return new BoxShape(Positive(s.X), Positive(s.Y), Positive(s.Z));
    }
}
