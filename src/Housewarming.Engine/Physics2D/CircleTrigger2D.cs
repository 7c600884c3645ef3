namespace Housewarming.Engine.Physics2D;

/// <summary>A round trigger volume; its radius grows with the larger of the object's X and Y scale.</summary>
public sealed class CircleTrigger2D : Trigger2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape2D Shape() => Shape2D.Of(Transform, Offset, Radius);
}
