using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Housewarming.Engine.Physics;

/// <summary>
/// A solid shape or a trigger volume on a scene object, placed at <see cref="Center"/> in the object's
/// local space and scaled by its lossy scale. A solid collider joins the <see cref="Rigidbody"/> on its
/// object or nearest ancestor; without one it is scenery, moved (kinematically) when its transform moves.
/// A trigger pushes nothing and is invisible to rays; it reports the colliders overlapping it.
/// Two colliders in contact take the geometric mean of their frictions and the larger bounciness.
/// </summary>
public abstract class Collider : Component
{
    [Copied] Vector3 center;
    [Copied] bool isTrigger;

    internal int Id;
    internal bool Registered;
    internal Carrier? Carrier;
    internal Rigidbody? TriggerBody;
    internal RigidBodyShape? Probe;
    internal Vector3 ProbeScale;
    // A switched-off trigger's shape, kept for when it comes back on unchanged (hoops, sensors and zones that
    // blink on and off make no garbage).
    internal RigidBodyShape? SpareProbe;
    internal Vector3 SpareScale;
    internal int ProbeVersion;
    internal bool MovedByTransform;
    // The solid shape last built for a body, and its placement in that body, kept while the collider's settings and
    // scale stay as they were: a collider switched off and on, or a body rebuilt around it, makes no new shapes.
    internal RigidBodyShape? BuiltShape;
    internal Vector3 BuiltScale;
    internal TransformedShape? BuiltPlacement;

    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>0 slides freely; 1 grips hard.</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>0 does not bounce; 1 bounces back at (nearly) the speed it came in.</summary>
    public float Bounciness { get; set; }

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => isTrigger ? TriggerBody : Carrier?.Rigidbody;

    public string Tag => Owner.Tag;

    public bool CompareTag(string tag) => Owner.Tag == tag;

    /// <summary>The convex shape at the collider's own origin, scaled; null when there is nothing to build.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    /// <summary>
    /// The solid shape for a body at <paramref name="scale"/>: the one built last time when nothing has changed
    /// and no body holds it any more, otherwise a new one.
    /// </summary>
    internal RigidBodyShape? SolidShape(Vector3 scale)
    {
        if (BuiltShape is { RigidBody: null } kept && Vector3.DistanceSquared(scale, BuiltScale) <= 1e-6f) return kept;
        BuiltPlacement = null;
        BuiltShape = CreateShape(scale);
        BuiltScale = scale;
        return BuiltShape;
    }

    /// <summary><paramref name="shape"/> moved and turned within its body, reusing last time's wrapper when it is free.</summary>
    internal TransformedShape PlacedShape(RigidBodyShape shape, in JVector offset, in JMatrix turn)
    {
        if (BuiltPlacement is { RigidBody: null } kept && kept.OriginalShape == shape)
        {
            kept.Translation = offset;
            kept.Transformation = turn;
            return kept;
        }
        var placed = new TransformedShape(shape, offset, turn);
        if (shape == BuiltShape) BuiltPlacement = placed;
        return placed;
    }

    /// <summary>Rebuilds the collider's shapes at the next physics step (after a setting changed).</summary>
    protected void Changed()
    {
        SpareProbe = null;
        BuiltShape = null;
        BuiltPlacement = null;
        if (Registered) World.Physics.MarkDirty(this);
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    internal static float Positive(float value) => MathF.Max(value, 1e-4f);
}
