using System.Numerics;

namespace Housewarming.Engine.Physics2D;

/// <summary>A rectangular trigger volume that turns and stretches with its object.</summary>
public sealed class BoxTrigger2D : Trigger2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2D Shape() => Shape2D.Of(Transform, Offset, Size);
}
