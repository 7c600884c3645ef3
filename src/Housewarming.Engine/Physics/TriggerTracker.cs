/*
 * Keeps the overlapping pairs from one physics step to the next and queues enter, stay and exit
 * events from the difference. Step places every trigger, then tests each against the simulation's
 * shapes and against the triggers after it in the list. Record moves a pair from pairs to
 * nextPairs, so whatever is left in pairs has ended; the two dictionaries then swap. Between
 * steps, Forget ends the pairs of one collider.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Trigger volumes live outside the simulation: after each step every trigger asks the broad phase what
/// lies in its bounds, tests each candidate exactly, and compares with the step before for enter, stay
/// and exit. That stays right while bodies sleep or are frozen, and rays and contacts never see a trigger.
/// </summary>
internal sealed class TriggerTracker(PhysicsEventQueue events, Dictionary<ulong, Collider> shapeColliders)
{
    // Sized so that bodies coming and going through the zones of a level grow nothing (both sets, as they take turns).
    const int ExpectedPairs = 64;

    readonly List<Collider> triggers = new();
    readonly List<IDynamicTreeProxy> candidates = new(ExpectedPairs);
    readonly List<long> ended = new(ExpectedPairs);
    Dictionary<long, (Collider Trigger, Collider Other)> pairs = new(ExpectedPairs);
    Dictionary<long, (Collider Trigger, Collider Other)> nextPairs = new(ExpectedPairs);
    JVector[] positions = new JVector[16];
    JQuaternion[] rotations = new JQuaternion[16];
    JBoundingBox[] bounds = new JBoundingBox[16];

    public IReadOnlyList<Collider> Triggers => triggers;

    /// <summary>
    /// Step uses the trigger's Probe without a null check, so it must be built before the next
    /// step.
    /// </summary>
    public void Add(Collider trigger) => triggers.Add(trigger);

    /// <summary>
    /// Answers from the last step's pairs, less those forgotten since; the order of the arguments
    /// does not matter.
    /// </summary>
    public bool AreOverlapping(Collider a, Collider b) => a.Id != 0 && b.Id != 0 && pairs.ContainsKey(Key(a, b));

    /// <summary>Ends every overlap <paramref name="collider"/> has (it is going away or changing kind).</summary>
    public void Forget(Collider collider)
    {
        // A collider whose IsTrigger is already off is still recognised by the probe it holds.
        if (collider.IsTrigger || collider.Probe is not null) triggers.Remove(collider);
        ended.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.Trigger != collider && pair.Other != collider) continue;
            ended.Add(key);
            events.Add(Event(PhysicsEventKind.TriggerExit, pair.Trigger, pair.Other));
        }
        foreach (var key in ended) pairs.Remove(key);
    }

    public void Step(JitterWorld world)
    {
        int count = triggers.Count;
        if (positions.Length < count)
        {
            // With room for 16, 17 triggers give 32 and 40 give 40; old contents can go because
            // Place rewrites every slot in use.
            int size = Math.Max(count, positions.Length * 2);
            positions = new JVector[size];
            rotations = new JQuaternion[size];
            bounds = new JBoundingBox[size];
        }
        // All are placed before any is tested, because the trigger-to-trigger loop reads the
        // bounds of later ones.
        for (int i = 0; i < count; i++) Place(triggers[i], i);

        for (int i = 0; i < count; i++)
        {
            var trigger = triggers[i];
            var probe = trigger.Probe!;
            bool triggerStill = IsStill(trigger);
            candidates.Clear();
            world.DynamicTree.Query(candidates, bounds[i]);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape shape || !shapeColliders.TryGetValue(shape.ShapeId, out var other)) continue;
                var carrier = other.Carrier;
                if (carrier is null || other.Owner == trigger.Owner) continue;
                if (trigger.TriggerBody is not null && carrier.Rigidbody == trigger.TriggerBody) continue;
                if (triggerStill && carrier.IsStill) continue;
                long key = Key(trigger, other);
                if (nextPairs.ContainsKey(key)) continue; // a mesh offers many triangles
                if (JBoundingBox.Disjoint(bounds[i], shape.WorldBoundingBox)) continue;
                var body = shape.RigidBody;
                var otherRotation = body.Orientation;
                var otherPosition = body.Position;
                if (!NarrowPhase.Overlap(in probe, in shape, in rotations[i], in otherRotation, in positions[i], in otherPosition)) continue;
                Record(key, trigger, other);
            }

            // Starting at i + 1 meets each couple once: three triggers give 0-1, 0-2 and 1-2.
            for (int j = i + 1; j < count; j++)
            {
                var other = triggers[j];
                if (other.Owner == trigger.Owner || (triggerStill && IsStill(other))) continue;
                // Triggers of one body ignore each other; without the null check, two with no body
                // would count as sharing one.
                if (trigger.TriggerBody is not null && other.TriggerBody == trigger.TriggerBody) continue;
                if (JBoundingBox.Disjoint(bounds[i], bounds[j])) continue;
                var otherProbe = other.Probe!;
                if (!NarrowPhase.Overlap(in probe, in otherProbe, in rotations[i], in rotations[j], in positions[i], in positions[j])) continue;
                Record(Key(trigger, other), trigger, other);
            }
        }

        foreach (var left in pairs.Values) events.Add(Event(PhysicsEventKind.TriggerExit, left.Trigger, left.Other));
        pairs.Clear();
        (pairs, nextPairs) = (nextPairs, pairs);
    }

    void Record(long key, Collider trigger, Collider other)
    {
        // Removing the pair marks it as met. A second call for the same key in one step would
        // queue a false enter, which is why Step checks nextPairs first.
        bool wasOverlapping = pairs.Remove(key, out var before);
        // Keep the pair's sides as they first met, so enter and exit name the same trigger.
        var pair = wasOverlapping ? before : (Trigger: trigger, Other: other);
        nextPairs[key] = pair;
        events.Add(Event(wasOverlapping ? PhysicsEventKind.TriggerStay : PhysicsEventKind.TriggerEnter, pair.Trigger, pair.Other));
    }

    void Place(Collider trigger, int index)
    {
        var t = trigger.Transform;
        if (trigger.ProbeVersion == int.MinValue) trigger.ProbeVersion = t.Version; // placed before its first step
        else if (t.Version != trigger.ProbeVersion)
        {
            // From here IsStill is false for this trigger, so it is tested against still things
            // too.
            trigger.MovedByTransform = true;
            trigger.ProbeVersion = t.Version;
            // The threshold is a squared distance: the scale must differ by more than 0.001 before
            // the probe is rebuilt.
            if (Vector3.DistanceSquared(t.LossyScale, trigger.ProbeScale) > 1e-6f) PhysicsSystem.BuildProbe(trigger);
        }
        positions[index] = t.TransformPoint(trigger.Center);
        rotations[index] = t.Rotation;
        trigger.Probe!.CalculateBoundingBox(rotations[index], positions[index], out bounds[index]);
    }

    /// <summary>
    /// A trigger on a kinematic body does not count as still, even while that body rests.
    /// </summary>
    static bool IsStill(Collider trigger) =>
        !trigger.MovedByTransform && (trigger.TriggerBody is null || trigger.TriggerBody.BodyType == RigidbodyType.Static);

    static PhysicsEvent Event(PhysicsEventKind kind, Collider trigger, Collider other) =>
        new(kind, trigger, other, BodyObject(trigger), BodyObject(other));

    static SceneObject BodyObject(Collider c) => c.AttachedRigidbody?.Owner ?? c.Owner;

    /// <summary>
    /// The smaller id fills the upper 32 bits, so ids 3 and 7 give 3 × 2^32 + 7 in either order.
    /// </summary>
    static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
