using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Housewarming.Engine.Physics;

/// <summary>
/// The simulated body behind one object: a <see cref="Rigidbody"/>'s, or the scenery body that holds the
/// solid colliders of an object without one. Its origin sits at the centre of mass of its shapes, so a
/// compound body neither tips nor sinks; <see cref="CenterOfMass"/> is that point in the object's frame.
/// </summary>
internal sealed class Carrier
{
    const float TeleportEpsilon = 1e-6f;

    readonly PhysicsSystem system;
    readonly List<Part> parts = new();
    Vector3 builtScale;

    public Carrier(PhysicsSystem system, JitterWorld world, SceneObject owner, Rigidbody? rigidbody)
    {
        this.system = system;
        Owner = owner;
        Rigidbody = rigidbody;
        Body = world.CreateRigidBody();
        SimulationRoom.Reserve(Body);
        Body.Tag = this;
        Body.Position = owner.Transform.Position;
        Body.Orientation = owner.Transform.Rotation;
        if (rigidbody is null) Body.MotionType = MotionType.Static;
    }

    public RigidBody Body { get; }
    public SceneObject Owner { get; }
    public Rigidbody? Rigidbody { get; }
    public List<Collider> Colliders { get; } = new();
    public Vector3 CenterOfMass { get; private set; }
    public int SyncedVersion { get; set; } = int.MinValue;
    public bool Dirty { get; set; }

    /// <summary>Scenery that its transform has moved: simulated as kinematic from then on.</summary>
    public bool Moved { get; private set; }

    /// <summary>Out of use (no colliders, or its body switched off) but kept in the simulation, shapeless and still.</summary>
    public bool Retired { get; private set; }

    RigidbodyType Type => Rigidbody?.BodyType ?? RigidbodyType.Static;

    /// <summary>Never moves: a pair of still things raises no trigger events.</summary>
    public bool IsStill => Type == RigidbodyType.Static && !Moved;

    public bool IsDynamic => Type == RigidbodyType.Dynamic;

    /// <summary>Motion type, locks, gravity, drag and continuous collision from the component's settings.</summary>
    public void ApplySettings(float dt)
    {
        var type = Type;
        var motion = type switch
        {
            RigidbodyType.Dynamic => MotionType.Dynamic,
            RigidbodyType.Kinematic => MotionType.Kinematic,
            _ => Moved ? MotionType.Kinematic : MotionType.Static,
        };
        if (Body.MotionType != motion) Body.MotionType = motion;
        if (motion == MotionType.Kinematic)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
        if (Rigidbody is not { } rb) return;

        var allowed = type == RigidbodyType.Dynamic ? AllowedMotion(rb.Constraints) : MotionAxes.All;
        if (Body.AllowedMotion != allowed) Body.AllowedMotion = allowed;
        Body.AffectedByGravity = rb.UseGravity;
        Body.EnableCcd = rb.EnableCcd;
        Body.Damping = (PerStep(rb.Drag, dt), PerStep(rb.AngularDrag, dt));
        if (type == RigidbodyType.Dynamic) Body.SetActivationState(true);
    }

    public void ApplyMass()
    {
        if (Rigidbody is { } rb) Body.SetMassInertia(rb.Mass);
    }

    /// <summary>Puts the body where its transform is now, keeping its velocity.</summary>
    public void Teleport()
    {
        var t = Owner.Transform;
        Body.Position = t.Position + Vector3.Transform(CenterOfMass, t.Rotation);
        Body.Orientation = t.Rotation;
        if (IsDynamic) Body.SetActivationState(true);
        SyncedVersion = t.Version;
    }

    /// <summary>Before a step: follows a transform moved from code (scenery becomes kinematic when it first moves).</summary>
    public void FollowTransform(float dt)
    {
        var t = Owner.Transform;
        if (t.Version == SyncedVersion) return;
        if (Vector3.DistanceSquared(t.LossyScale, builtScale) > TeleportEpsilon)
        {
            Rebuild();
            return;
        }
        if (Type == RigidbodyType.Static && !Moved)
        {
            Moved = true;
            ApplySettings(dt);
        }
        Teleport();
    }

    /// <summary>After a step: an awake dynamic body writes its pose to the transform.</summary>
    public void WriteBack()
    {
        if (!IsDynamic || !Body.IsActive) return;
        var t = Owner.Transform;
        Quaternion rotation = Body.Orientation;
        Vector3 position = Body.Position;
        t.SetPositionAndRotation(position - Vector3.Transform(CenterOfMass, rotation), rotation);
        SyncedVersion = t.Version;
    }

    /// <summary>Builds the body's shapes afresh from its colliders, where they stand now.</summary>
    public void Rebuild()
    {
        Dirty = false;
        system.ForgetShapes(this, immediate: false);
        ClearShapes();

        var t = Owner.Transform;
        var rotation = t.Rotation;
        var position = t.Position;
        var inverse = Quaternion.Inverse(rotation);
        builtScale = t.LossyScale;

        parts.Clear();
        var meshes = (List<Collider>?)null;
        foreach (var collider in Colliders)
        {
            if (collider is MeshCollider)
            {
                if (Rigidbody is not null && Rigidbody.BodyType != RigidbodyType.Static)
                {
                    collider.Log($"'{collider.Name}' has a mesh collider under a moving body; meshes are scenery only, so it is left out.", LogSeverity.Warning);
                    continue;
                }
                (meshes ??= new()).Add(collider);
                continue;
            }
            var o = collider.Transform;
            var shape = collider.SolidShape(o.LossyScale);
            if (shape is null) continue;
            var local = Vector3.Transform(o.TransformPoint(collider.Center) - position, inverse);
            parts.Add(new Part(collider, shape, local, Quaternion.Normalize(inverse * o.Rotation)));
        }

        var com = Vector3.Zero;
        if (Rigidbody is not null && parts.Count > 0)
        {
            float total = 0f;
            foreach (var part in parts)
            {
                part.Shape.CalculateMassInertia(out _, out var partCenter, out float partMass);
                com += (part.Position + Vector3.Transform(partCenter, part.Rotation)) * partMass;
                total += partMass;
            }
            if (total > 0f) com /= total;
        }
        CenterOfMass = com;
        Body.Position = position + Vector3.Transform(com, rotation);
        Body.Orientation = rotation;

        float friction = 0f, bounce = 0f;
        foreach (var part in parts)
        {
            var offset = part.Position - com;
            bool turned = MathF.Abs(part.Rotation.W) < 1f - 1e-6f;
            RigidBodyShape shape = offset.LengthSquared() < 1e-12f && !turned
                ? part.Shape
                : part.Collider.PlacedShape(part.Shape, offset, JMatrix.CreateFromQuaternion(part.Rotation));
            Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            system.MapShape(shape, part.Collider);
            friction = MathF.Max(friction, part.Collider.Friction);
            bounce = MathF.Max(bounce, part.Collider.Bounciness);
        }
        if (meshes is not null)
        {
            // Mesh vertices go straight into the body's frame: object space, scaled, then unturned.
            var toBody = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(inverse);
            foreach (var collider in meshes)
            {
                var toThisBody = collider.Transform.WorldMatrix * toBody;
                try
                {
                    foreach (var triangle in ((MeshCollider)collider).CreateTriangles(toThisBody))
                    {
                        Body.AddShape(triangle, MassInertiaUpdateMode.Preserve);
                        system.MapShape(triangle, collider);
                    }
                }
                catch (ArgumentException ex)
                {
                    collider.Log($"'{collider.Name}' has a mesh that cannot be used ({ex.Message}); it is left out.", LogSeverity.Warning);
                }
                catch (IndexOutOfRangeException)
                {
                    collider.Log($"'{collider.Name}' has a mesh index past its vertices; the rest of it is left out.", LogSeverity.Warning);
                }
                friction = MathF.Max(friction, collider.Friction);
                bounce = MathF.Max(bounce, collider.Bounciness);
            }
        }
        Body.Friction = friction;
        Body.Restitution = Math.Clamp(bounce, 0f, 1f);
        if (Rigidbody is not null) ApplyMass();
        SyncedVersion = t.Version;
        Body.SetActivationState(true);
    }

    /// <summary>
    /// Takes every shape off the body. A few go one by one (the library's batch removal builds a set of ids each
    /// time); a mesh's many triangles go in one batch.
    /// </summary>
    void ClearShapes()
    {
        var shapes = Body.Shapes;
        if (shapes.Count == 0) return;
        if (shapes.Count > 16)
        {
            Body.ClearShapes(MassInertiaUpdateMode.Preserve);
            return;
        }
        for (int i = shapes.Count - 1; i >= 0; i--) Body.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// Takes the body out of play without taking it out of the simulation: no shapes (so no contacts, nothing for
    /// rays), no motion. Removing it and making a new one when it is wanted again would make garbage each time.
    /// </summary>
    public void Retire()
    {
        Retired = true;
        Dirty = false;
        ClearShapes();
        Body.EnableCcd = false;
        if (Body.MotionType != MotionType.Static)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            Body.MotionType = MotionType.Static;
        }
    }

    /// <summary>Back in play, as a new carrier would start: where its transform is, unmoved, shapes to be built.</summary>
    public void Revive()
    {
        Retired = false;
        Moved = false;
        SyncedVersion = int.MinValue;
        CenterOfMass = Vector3.Zero;
        Body.Position = Owner.Transform.Position;
        Body.Orientation = Owner.Transform.Rotation;
    }

    /// <summary>Jitter damps by a fraction per step; the game speaks of drag per second.</summary>
    internal static float PerStep(float dragPerSecond, float dt) =>
        dragPerSecond <= 0f || dt <= 0f ? 0f : Math.Clamp(1f - MathF.Exp(-dragPerSecond * dt), 0f, 1f);

    static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    readonly record struct Part(Collider Collider, RigidBodyShape Shape, Vector3 Position, Quaternion Rotation);
}
