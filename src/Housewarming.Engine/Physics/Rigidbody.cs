using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Makes its object a physics body: the solid colliders on it and on its descendants (down to the next
/// body) are its shapes, its centre of mass is theirs. A dynamic body writes its pose to the transform after
/// every physics step; moving the transform from code teleports it. A kinematic body is still unless its
/// transform is moved, and a static one is scenery; switching to either stops the body.
/// </summary>
public sealed class Rigidbody : Component
{
    [Copied] float mass = 1f;
    [Copied] RigidbodyType bodyType;
    [Copied] bool useGravity = true;
    [Copied] RigidbodyConstraints constraints;
    [Copied] float drag;
    [Copied] float angularDrag = 0.05f;
    [Copied] bool enableCcd;
    Vector3 pendingVelocity;
    Vector3 pendingAngularVelocity;

    internal Carrier? Carrier;
    // The body kept while the component is off (its object switched off, back in a pool), for when it comes back on.
    internal Carrier? SpareCarrier;

    internal RigidBody? Body => Carrier?.Body;

    bool Simulated => bodyType == RigidbodyType.Dynamic && Body is not null;

    /// <summary>Kilograms; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive.");
            mass = value;
            Carrier?.ApplyMass();
        }
    }

    public RigidbodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            Carrier?.ApplySettings(World.Clock.FixedDelta);
        }
    }

    /// <summary>Kinematic: held still where it is (the freeze switch); false makes it dynamic again.</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType.Kinematic;
        set => BodyType = value ? RigidbodyType.Kinematic : RigidbodyType.Dynamic;
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Carrier?.ApplySettings(World.Clock.FixedDelta); }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; Carrier?.ApplySettings(World.Clock.FixedDelta); }
    }

    /// <summary>Linear drag per second: with no other force, speed falls as e^(−Drag·t).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); Carrier?.ApplySettings(World.Clock.FixedDelta); }
    }

    /// <summary>Angular drag per second: with no other torque, spin falls as e^(−AngularDrag·t).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); Carrier?.ApplySettings(World.Clock.FixedDelta); }
    }

    /// <summary>Continuous collision for fast, small bodies (arrows, balls) so they cannot pass through thin walls.</summary>
    public bool EnableCcd
    {
        get => enableCcd;
        set { enableCcd = value; Carrier?.ApplySettings(World.Clock.FixedDelta); }
    }

    /// <summary>Metres per second. Only a dynamic body keeps a velocity set on it.</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity : pendingVelocity;
        set
        {
            if (bodyType != RigidbodyType.Dynamic) return;
            if (Body is { } b)
            {
                b.Velocity = value;
                b.SetActivationState(true);
            }
            else pendingVelocity = value;
        }
    }

    /// <summary>Radians per second about the world axes. Only a dynamic body keeps one set on it.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity : pendingAngularVelocity;
        set
        {
            if (bodyType != RigidbodyType.Dynamic) return;
            if (Body is { } b)
            {
                b.AngularVelocity = value;
                b.SetActivationState(true);
            }
            else pendingAngularVelocity = value;
        }
    }

    /// <summary>The pose of the body's object (setting it teleports the body).</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set { Transform.Position = value; Carrier?.Teleport(); }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set { Transform.Rotation = value; Carrier?.Teleport(); }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body is { } b ? b.Position : Transform.Position;

    /// <summary>Asleep: at rest and skipped by the solver until something touches or pushes it.</summary>
    public bool IsSleeping => Body is { } b && bodyType == RigidbodyType.Dynamic && !b.IsActive;

    public void WakeUp() => Body?.SetActivationState(true);

    public void Sleep() => Body?.SetActivationState(false);

    public void AddForce(Vector3 force) => AddForce(force, ForceMode.Force);

    public void AddForce(Vector3 force, ForceMode mode)
    {
        if (bodyType != RigidbodyType.Dynamic) return;
        if (Body is not { } b)
        {
            if (mode == ForceMode.Impulse) pendingVelocity += force / mass;
            else if (mode == ForceMode.VelocityChange) pendingVelocity += force;
            return;
        }
        JVector f = force;
        switch (mode)
        {
            case ForceMode.Force: b.AddForce(f); break;
            case ForceMode.Acceleration: f *= b.Mass; b.AddForce(f); break;
            case ForceMode.Impulse: b.ApplyImpulse(f); break;
            case ForceMode.VelocityChange: b.Velocity += f; b.SetActivationState(true); break;
        }
    }

    /// <summary>Pushes at a world point, so an off-centre push also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated)
        {
            AddForce(force, mode);
            return;
        }
        var b = Body!;
        JVector f = force;
        JVector at = point;
        switch (mode)
        {
            case ForceMode.Force: b.AddForce(f, at); break;
            case ForceMode.Acceleration: f *= b.Mass; b.AddForce(f, at); break;
            case ForceMode.Impulse: b.ApplyImpulse(f, at); break;
            case ForceMode.VelocityChange: f *= b.Mass; b.ApplyImpulse(f, at); break;
        }
    }

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> / <see cref="Mass"/>.</summary>
    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>An impulse at a world point: changes velocity and spin at once.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 point) => AddForceAtPosition(impulse, point, ForceMode.Impulse);

    /// <summary>Newton-metres about the world axes, over the next physics step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (!Simulated) return;
        var b = Body!;
        b.Torque += (JVector)torque;
        b.SetActivationState(true);
    }

    internal (Vector3 Linear, Vector3 Angular) TakePendingVelocity()
    {
        var pending = (pendingVelocity, pendingAngularVelocity);
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
        return pending;
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override void OnDestroy() => World.Physics.Discard(this);
}
