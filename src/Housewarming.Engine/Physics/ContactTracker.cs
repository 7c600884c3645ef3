using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Turns the simulation's contact begin and end, raised once per pair of shapes, into enter, stay and exit
/// per pair of objects. A pair whose shapes were rebuilt waits one step before it counts as parted, so
/// rebuilding a compound body raises no exit and enter for a contact that goes on.
/// </summary>
internal sealed class ContactTracker(PhysicsEventQueue events, Dictionary<ulong, Collider> shapeColliders)
{
    // Sized for the busiest tables and stacks of the games, so new contacts in play grow nothing.
    internal const int ExpectedPairs = 256;

    readonly Dictionary<(ulong, ulong), (ulong, ulong)> shapePairs = new(ExpectedPairs);
    readonly Dictionary<(ulong, ulong), ObjectPair> objectPairs = new(ExpectedPairs);
    readonly List<(ulong, ulong)> scratch = new(ExpectedPairs);
    long step;

    public int PairCount => objectPairs.Count;

    public void BeginStep() => step++;

    public void OnBegin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var shapeKey = (data.Key.Key1, data.Key.Key2);
        // Both bodies hear every begin: the second one finds the pair already known.
        if (shapePairs.ContainsKey(shapeKey)) return;
        if (!shapeColliders.TryGetValue(data.Key.Key1, out var c1) || !shapeColliders.TryGetValue(data.Key.Key2, out var c2)) return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        if (b1.Tag is not Carrier carrier1 || b2.Tag is not Carrier carrier2) return;
        if (c1.Carrier != carrier1) (c1, c2) = (c2, c1);

        data.Friction = MathF.Sqrt(MathF.Max(0f, c1.Friction) * MathF.Max(0f, c2.Friction));
        data.Restitution = Math.Clamp(MathF.Max(c1.Bounciness, c2.Bounciness), 0f, 1f);

        var objectKey = b1.RigidBodyId < b2.RigidBodyId ? (b1.RigidBodyId, b2.RigidBodyId) : (b2.RigidBodyId, b1.RigidBodyId);
        shapePairs[shapeKey] = objectKey;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(objectPairs, objectKey, out _);
        if (pair.Count++ > 0) return;
        if (pair.PendingExit)
        {
            pair.PendingExit = false;
            return;
        }

        // The contact as seen from body 1, whose velocity here is still the one before impact.
        Vector3 point = b1.Position + data.Contact0.RelativePosition1;
        Vector3 normal = data.Contact0.Normal;
        Vector3 velocity1 = b1.Velocity + Vector3.Cross(b1.AngularVelocity, point - (Vector3)b1.Position);
        Vector3 velocity2 = b2.Velocity + Vector3.Cross(b2.AngularVelocity, point - (Vector3)b2.Position);
        bool firstIsA = b1.RigidBodyId < b2.RigidBodyId;
        pair.A = firstIsA ? carrier1 : carrier2;
        pair.B = firstIsA ? carrier2 : carrier1;
        pair.ColliderA = firstIsA ? c1 : c2;
        pair.ColliderB = firstIsA ? c2 : c1;
        pair.Point = point;
        pair.Normal = firstIsA ? normal : -normal;
        pair.RelativeVelocity = firstIsA ? velocity1 - velocity2 : velocity2 - velocity1;
        pair.BeganAt = step;
        events.Add(Event(PhysicsEventKind.CollisionEnter, pair));
    }

    public void OnEnd(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapePairs.Remove((data.Key.Key1, data.Key.Key2), out var objectKey)) return;
        Release(objectKey, immediate: true);
    }

    /// <summary>After a step: stays for the pairs still touching, exits for rebuilt pairs that did not meet again.</summary>
    public void EndStep()
    {
        foreach (var (key, pair) in objectPairs)
        {
            if (pair.Count == 0)
            {
                if (pair.PendingExit) events.Add(Event(PhysicsEventKind.CollisionExit, pair));
                objectPairs.Remove(key);
            }
            else if (pair.BeganAt != step) events.Add(Event(PhysicsEventKind.CollisionStay, pair));
        }
    }

    /// <summary>
    /// Lets go of every shape pair of <paramref name="carrier"/>'s body (its shapes are being removed).
    /// Immediate: the pairs exit now (the body is gone); otherwise they exit after the next step unless they touch again.
    /// </summary>
    public void Forget(Carrier carrier, bool immediate)
    {
        ulong id = carrier.Body.RigidBodyId;
        scratch.Clear();
        foreach (var (shapeKey, objectKey) in shapePairs)
            if (objectKey.Item1 == id || objectKey.Item2 == id) scratch.Add(shapeKey);
        foreach (var shapeKey in scratch)
        {
            shapePairs.Remove(shapeKey, out var objectKey);
            Release(objectKey, immediate);
        }
    }

    public bool AreTouching(Carrier a, Carrier b)
    {
        ulong x = a.Body.RigidBodyId, y = b.Body.RigidBodyId;
        return objectPairs.TryGetValue(x < y ? (x, y) : (y, x), out var pair) && pair.Count > 0;
    }

    void Release((ulong, ulong) objectKey, bool immediate)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(objectPairs, objectKey);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) || pair.Count == 0) return;
        if (--pair.Count > 0) return;
        if (immediate)
        {
            events.Add(Event(PhysicsEventKind.CollisionExit, pair));
            objectPairs.Remove(objectKey);
        }
        else pair.PendingExit = true;
    }

    static PhysicsEvent Event(PhysicsEventKind kind, in ObjectPair pair) =>
        new(kind, pair.ColliderA!, pair.ColliderB!, pair.A!.Owner, pair.B!.Owner, pair.Point, pair.Normal, pair.RelativeVelocity);

    struct ObjectPair
    {
        public Carrier? A, B;
        public Collider? ColliderA, ColliderB;
        public Vector3 Point, Normal, RelativeVelocity;
        public int Count;
        public bool PendingExit;
        public long BeganAt;
    }
}
