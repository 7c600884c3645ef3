using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Housewarming.Engine.Rendering;
using JitterWorld = Jitter2.World;

namespace Housewarming.Engine.Physics;

/// <summary>
/// 3D rigid bodies, contacts, trigger volumes and ray casts. Each fixed step of game time it brings the
/// simulation in line with the scene (new or changed colliders, transforms moved from code), steps it once
/// on this thread, writes the dynamic bodies' poses back to their transforms, finds the trigger overlaps,
/// then delivers contact and trigger events. Exits raised by a disable or destroy between steps are
/// delivered after the frame's update, or with the next step if that comes first. A body that goes out of play
/// (its object switched off or back in a pool) stays in the simulation without shapes until it comes back on, and
/// leaves it when its object or component is destroyed.
/// </summary>
public sealed class PhysicsSystem : WorldSystem
{
    readonly List<Carrier> carriers = new();
    readonly Dictionary<SceneObject, Carrier> sceneryCarriers = new();
    readonly List<Collider> dirtyColliders = new();
    readonly List<Carrier> dirtyCarriers = new();
    readonly List<Collider> colliderScratch = new();
    readonly List<Collider> recollected = new();
    readonly Dictionary<ulong, Collider> shapeColliders = new();
    readonly Action<Arbiter> onBegin;
    readonly Action<Arbiter> onEnd;
    readonly DynamicTree.RayCastFilterPre rayFilter;
    JitterWorld? jitter;
    PhysicsEventQueue? events;
    ContactTracker? contacts;
    TriggerTracker? triggers;
    Vector3 gravity = new(0f, -9.81f, 0f);
    float settingsDelta;
    int nextColliderId = 1;
    SceneObject? rayIgnore;
    Func<Collider, bool>? rayAccept;

    public PhysicsSystem()
    {
        onBegin = arbiter => contacts!.OnBegin(arbiter);
        onEnd = arbiter => contacts!.OnEnd(arbiter);
        rayFilter = AcceptForRay;
    }

    /// <summary>Metres per second squared for every body that uses gravity.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (jitter is not null) jitter.Gravity = value;
        }
    }

    /// <summary>
    /// Called as each physics step begins (before the scene is synced into the simulation) and once the step
    /// and its trigger overlaps are done (before contact and trigger events go to the game), so a profiler can
    /// time the physics alone. Unset, nothing is called.
    /// </summary>
    public Action? StepStarted { get; set; }

    /// <inheritdoc cref="StepStarted"/>
    public Action? StepFinished { get; set; }

    /// <summary>Bodies (with a component or as scenery) in the simulation.</summary>
    public int BodyCount => carriers.Count;

    public IReadOnlyList<Collider> Triggers => triggers?.Triggers ?? [];

    /// <summary>Whether the two objects' bodies were touching after the last step.</summary>
    public bool AreTouching(SceneObject a, SceneObject b) =>
        contacts is not null && CarrierOf(a) is { } x && CarrierOf(b) is { } y && contacts.AreTouching(x, y);

    /// <summary>Whether the trigger and the collider overlapped after the last step.</summary>
    public bool AreOverlapping(Collider trigger, Collider other) => triggers is not null && triggers.AreOverlapping(trigger, other);

    JitterWorld Jitter
    {
        get
        {
            if (jitter is not null) return jitter;
            // Made on first use, so worlds without physics pay nothing for it.
            jitter = new JitterWorld
            {
                SolveMode = SolveMode.Deterministic,
                Gravity = gravity,
            };
            SimulationRoom.Reserve(jitter);
            events = new PhysicsEventQueue(World);
            contacts = new ContactTracker(events, shapeColliders);
            triggers = new TriggerTracker(events, shapeColliders);
            return jitter;
        }
    }

    // ---- the step ----

    public override void FixedStep(float dt)
    {
        if (jitter is null || dt <= 0f) return;
        StepStarted?.Invoke();
        Sync();
        if (settingsDelta != dt)
        {
            settingsDelta = dt;
            foreach (var c in carriers) c.ApplySettings(dt);
        }
        foreach (var c in carriers) c.FollowTransform(dt);

        contacts!.BeginStep();
        // The simulation's own worker pool is never started: one step, on this thread.
        jitter.Step(dt, multiThread: false);

        foreach (var c in carriers) c.WriteBack();
        contacts.EndStep();
        triggers!.Step(jitter);
        StepFinished?.Invoke();
        events!.Deliver();
    }

    public override void AfterUpdate()
    {
        if (events is { Count: > 0 }) events.Deliver();
    }

    /// <summary>Brings new, changed and removed colliders and bodies into the simulation now.</summary>
    public void Sync()
    {
        if (dirtyColliders.Count == 0 && dirtyCarriers.Count == 0) return;
        for (int i = 0; i < dirtyColliders.Count; i++) Attach(dirtyColliders[i]);
        dirtyColliders.Clear();
        for (int i = 0; i < dirtyCarriers.Count; i++)
        {
            var carrier = dirtyCarriers[i];
            if (!carrier.Dirty) continue;
            if (carrier.Rigidbody is null && carrier.Colliders.Count == 0) RemoveCarrier(carrier);
            else carrier.Rebuild();
        }
        dirtyCarriers.Clear();
    }

    // ---- ray casts ----

    /// <summary>
    /// The first solid collider along the ray within <paramref name="maxDistance"/>, skipping
    /// <paramref name="ignore"/> and everything under it (for example the shooter). Triggers are never hit.
    /// Bodies are met where the last physics step left them (new colliders are added first).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, SceneObject? ignore = null) =>
        Cast(origin, direction, maxDistance, out hit, ignore, null);

    /// <summary>The first solid collider along the ray that <paramref name="accept"/> lets through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, Func<Collider, bool> accept) =>
        Cast(origin, direction, maxDistance, out hit, null, accept);

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, SceneObject? ignore = null) =>
        Cast(ray.Origin, ray.Direction, maxDistance, out hit, ignore, null);

    /// <summary>The first solid collider under a screen point (pixels from the top-left), seen through <paramref name="camera"/>.</summary>
    public bool Raycast(Camera camera, Vector2 screenPixels, float maxDistance, out RaycastHit hit, SceneObject? ignore = null) =>
        Raycast(camera.ScreenPointToRay(screenPixels, World.Screen), maxDistance, out hit, ignore);

    bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, SceneObject? ignore, Func<Collider, bool>? accept)
    {
        hit = default;
        if (jitter is null || !(maxDistance > 0f) || direction.LengthSquared() < 1e-12f) return false;
        Sync();
        var unit = Vector3.Normalize(direction);
        float limit = float.IsFinite(maxDistance) ? maxDistance : 1e6f;
        rayIgnore = ignore;
        rayAccept = accept;
        try
        {
            if (!jitter.DynamicTree.RayCast(origin, unit, limit, rayFilter, null, out var proxy, out var normal, out float distance)) return false;
            if (proxy is not RigidBodyShape shape || !shapeColliders.TryGetValue(shape.ShapeId, out var collider)) return false;
            hit = new RaycastHit(collider, origin + unit * distance, normal, distance);
            return true;
        }
        finally
        {
            rayIgnore = null;
            rayAccept = null;
        }
    }

    bool AcceptForRay(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || !shapeColliders.TryGetValue(shape.ShapeId, out var collider)) return false;
        if (rayIgnore is not null && collider.Owner.IsChildOf(rayIgnore)) return false;
        return rayAccept is null || rayAccept(collider);
    }

    // ---- registration (from the components' enable and disable) ----

    internal void Register(Collider collider)
    {
        _ = Jitter;
        if (collider.Id == 0) collider.Id = nextColliderId++;
        collider.Registered = true;
        MarkDirty(collider);
    }

    internal void Unregister(Collider collider)
    {
        collider.Registered = false;
        dirtyColliders.Remove(collider);
        Detach(collider);
    }

    internal void MarkDirty(Collider collider)
    {
        if (!dirtyColliders.Contains(collider)) dirtyColliders.Add(collider);
    }

    internal void Register(Rigidbody rigidbody)
    {
        var world = Jitter;
        var carrier = rigidbody.SpareCarrier;
        rigidbody.SpareCarrier = null;
        if (carrier is null)
        {
            carrier = new Carrier(this, world, rigidbody.Owner, rigidbody);
            carrier.Body.BeginCollide += onBegin;
            carrier.Body.EndCollide += onEnd;
        }
        else carrier.Revive();
        rigidbody.Carrier = carrier;
        carriers.Add(carrier);
        carrier.ApplySettings(World.Clock.FixedDelta);
        var (linear, angular) = rigidbody.TakePendingVelocity();
        if (rigidbody.BodyType == RigidbodyType.Dynamic)
        {
            carrier.Body.Velocity = linear;
            carrier.Body.AngularVelocity = angular;
        }
        MarkCarrierDirty(carrier);
        RecollectUnder(rigidbody.Owner);
    }

    internal void Unregister(Rigidbody rigidbody)
    {
        if (rigidbody.Carrier is not { } carrier) return;
        rigidbody.Carrier = null;
        foreach (var collider in carrier.Colliders) collider.Carrier = null;
        colliderScratch.Clear();
        colliderScratch.AddRange(carrier.Colliders);
        carrier.Colliders.Clear();
        RemoveCarrier(carrier);
        rigidbody.SpareCarrier = carrier;
        // Its colliders (if they stay enabled) become scenery or join a body further up.
        foreach (var collider in colliderScratch)
            if (collider.Registered) MarkDirty(collider);
        RecollectUnder(rigidbody.Owner);
    }

    /// <summary>A body appeared or went: the colliders and triggers under it look for their body again.</summary>
    void RecollectUnder(SceneObject root)
    {
        recollected.Clear();
        root.GetComponentsInChildren(recollected, includeInactive: true);
        foreach (var collider in recollected)
            if (collider.Registered) MarkDirty(collider);
        recollected.Clear();
    }

    void Attach(Collider collider)
    {
        if (!collider.Registered) return;
        var body = FindBody(collider);
        if (collider.IsTrigger)
        {
            if (collider.Carrier is not null) Detach(collider);
            collider.TriggerBody = body;
            bool listed = collider.Probe is not null;
            if (!listed) collider.ProbeVersion = int.MinValue;
            BuildProbe(collider);
            if (collider.Probe is null) triggers!.Forget(collider);
            else if (!listed) triggers!.Add(collider);
            return;
        }
        if (collider.Probe is not null) Detach(collider);
        var carrier = body?.Carrier ?? SceneryCarrier(collider.Owner);
        if (collider.Carrier != carrier)
        {
            if (collider.Carrier is not null) Detach(collider);
            collider.Carrier = carrier;
            carrier.Colliders.Add(collider);
        }
        MarkCarrierDirty(carrier);
    }

    void Detach(Collider collider)
    {
        triggers?.Forget(collider);
        if (collider.Probe is not null)
        {
            collider.SpareProbe = collider.Probe;
            collider.SpareScale = collider.ProbeScale;
        }
        collider.Probe = null;
        collider.TriggerBody = null;
        if (collider.Carrier is not { } carrier) return;
        collider.Carrier = null;
        carrier.Colliders.Remove(collider);
        if (carrier.Rigidbody is null && carrier.Colliders.Count == 0) RemoveCarrier(carrier);
        else MarkCarrierDirty(carrier);
    }

    static Rigidbody? FindBody(Collider collider)
    {
        for (var o = collider.Owner; o is not null; o = o.Parent)
        {
            var rb = o.GetComponent<Rigidbody>();
            if (rb is { Carrier: not null }) return rb;
        }
        return null;
    }

    Carrier SceneryCarrier(SceneObject owner)
    {
        if (sceneryCarriers.TryGetValue(owner, out var carrier))
        {
            if (carrier.Retired)
            {
                carrier.Revive();
                carriers.Add(carrier);
            }
            return carrier;
        }
        carrier = new Carrier(this, Jitter, owner, null);
        carrier.Body.BeginCollide += onBegin;
        carrier.Body.EndCollide += onEnd;
        sceneryCarriers[owner] = carrier;
        carriers.Add(carrier);
        return carrier;
    }

    void MarkCarrierDirty(Carrier carrier)
    {
        if (carrier.Dirty) return;
        carrier.Dirty = true;
        dirtyCarriers.Add(carrier);
    }

    /// <summary>
    /// A body goes out of play: its contacts exit now and it is retired, kept for its scenery object or its
    /// <see cref="Rigidbody"/> to take up again (a pooled copy switched off and on makes no garbage).
    /// </summary>
    void RemoveCarrier(Carrier carrier)
    {
        if (!carriers.Remove(carrier)) return;
        ForgetShapes(carrier, immediate: true);
        carrier.Retire();
    }

    /// <summary>The component is gone for good: so is the body it kept.</summary>
    internal void Discard(Rigidbody rigidbody)
    {
        if (rigidbody.SpareCarrier is not { } spare) return;
        rigidbody.SpareCarrier = null;
        Drop(spare);
    }

    public override void ObjectDestroyed(SceneObject obj)
    {
        if (!sceneryCarriers.TryGetValue(obj, out var carrier)) return;
        // Its colliders were switched off first, so its body is retired by now.
        if (!carrier.Retired) RemoveCarrier(carrier);
        sceneryCarriers.Remove(obj);
        Drop(carrier);
    }

    void Drop(Carrier carrier)
    {
        carrier.Body.BeginCollide -= onBegin;
        carrier.Body.EndCollide -= onEnd;
        jitter!.Remove(carrier.Body);
    }

    Carrier? CarrierOf(SceneObject obj)
    {
        if (obj.GetComponent<Rigidbody>() is { Carrier: { } own }) return own;
        return sceneryCarriers.GetValueOrDefault(obj);
    }

    // ---- shapes ----

    internal void MapShape(RigidBodyShape shape, Collider collider) => shapeColliders[shape.ShapeId] = collider;

    /// <summary>The body's shapes are about to go: their contacts end (now, or after the next step if they may touch again).</summary>
    internal void ForgetShapes(Carrier carrier, bool immediate)
    {
        contacts!.Forget(carrier, immediate);
        foreach (var shape in carrier.Body.Shapes) shapeColliders.Remove(shape.ShapeId);
    }

    /// <summary>A trigger's shape, kept outside the simulation and placed from its transform each step.</summary>
    internal static void BuildProbe(Collider trigger)
    {
        if (trigger is MeshCollider)
        {
            trigger.Log($"'{trigger.Name}' has a mesh trigger; triggers must be convex, so it is left out.", LogSeverity.Warning);
            trigger.Probe = null;
            return;
        }
        var t = trigger.Transform;
        var scale = t.LossyScale;
        var spare = trigger.SpareProbe;
        trigger.SpareProbe = null;
        trigger.ProbeScale = scale;
        trigger.Probe = spare is not null && Vector3.DistanceSquared(scale, trigger.SpareScale) <= 1e-6f ? spare : trigger.CreateShape(scale);
    }
}
