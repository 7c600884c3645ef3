using System.Numerics;

namespace Housewarming.Engine.Physics2D;

/// <summary>
/// A 2D trigger volume in the world XY plane, following its object's world position, Z rotation and
/// scale. While enabled it takes part in <see cref="TriggerSystem2D"/>'s overlap checks; components on
/// its object that implement <see cref="ITriggerEnter2DHandler"/>, <see cref="ITriggerStay2DHandler"/> or
/// <see cref="ITriggerExit2DHandler"/> hear about every other volume it meets.
/// </summary>
public abstract class Trigger2D : Component
{
    internal int Id;

    /// <summary>Centre of the volume in the object's local XY.</summary>
    public Vector2 Offset { get; set; }

    public string Tag => Owner.Tag;

    public bool CompareTag(string tag) => Owner.Tag == tag;

    internal abstract Shape2D Shape();

    /// <summary>Whether the volume, where it stands now, contains <paramref name="point"/>.</summary>
    public bool OverlapsPoint(Vector2 point) => Shape().Contains(point);

    /// <summary>Whether the two volumes, where they stand now, overlap.</summary>
    public bool Overlaps(Trigger2D other) => Shape2D.Overlap(Shape(), other.Shape());

    protected internal sealed override void OnEnable() => World.Triggers2D.Register(this);

    protected internal sealed override void OnDisable() => World.Triggers2D.Unregister(this);
}
