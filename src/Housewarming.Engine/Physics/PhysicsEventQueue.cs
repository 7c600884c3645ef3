using System.Numerics;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Contact and trigger events gathered during a physics step (or raised when a collider goes away),
/// delivered on the main thread once the step is over. A handler may move, disable or destroy anything:
/// the exits that causes join the list being delivered.
/// </summary>
internal sealed class PhysicsEventQueue(World world)
{
    // A step raises a stay for every pair still touching, so the list is sized like the contact pairs.
    readonly List<PhysicsEvent> events = new(ContactTracker.ExpectedPairs);
    // The calls to each kind of handler, made with the queue rather than at the first event of their kind (a level's
    // first exit would otherwise make one in play).
    readonly Action<ICollisionEnterHandler, Collision> collisionEnter = static (h, c) => h.OnCollisionEnter(c);
    readonly Action<ICollisionStayHandler, Collision> collisionStay = static (h, c) => h.OnCollisionStay(c);
    readonly Action<ICollisionExitHandler, Collision> collisionExit = static (h, c) => h.OnCollisionExit(c);
    readonly Action<ITriggerEnterHandler, Collider> triggerEnter = static (h, o) => h.OnTriggerEnter(o);
    readonly Action<ITriggerStayHandler, Collider> triggerStay = static (h, o) => h.OnTriggerStay(o);
    readonly Action<ITriggerExitHandler, Collider> triggerExit = static (h, o) => h.OnTriggerExit(o);
    bool delivering;

    public int Count => events.Count;

    public void Add(in PhysicsEvent e) => events.Add(e);

    public void Deliver()
    {
        if (delivering) return;
        delivering = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Kind <= PhysicsEventKind.CollisionExit) DeliverCollision(e);
                else DeliverTrigger(e);
            }
        }
        finally
        {
            events.Clear();
            delivering = false;
        }
    }

    void DeliverCollision(in PhysicsEvent e)
    {
        // Each side sees the other: the normal points from the other object towards it.
        var forA = new Collision(e.A, e.B, e.ObjectB, e.Point, -e.Normal, e.RelativeVelocity);
        var forB = new Collision(e.B, e.A, e.ObjectA, e.Point, e.Normal, -e.RelativeVelocity);
        SendCollision(e.Kind, e.ObjectA, forA);
        if (e.A.Owner != e.ObjectA) SendCollision(e.Kind, e.A.Owner, forA);
        SendCollision(e.Kind, e.ObjectB, forB);
        if (e.B.Owner != e.ObjectB) SendCollision(e.Kind, e.B.Owner, forB);
    }

    void DeliverTrigger(in PhysicsEvent e)
    {
        SendTrigger(e.Kind, e.A.Owner, e.B);
        if (e.ObjectA != e.A.Owner) SendTrigger(e.Kind, e.ObjectA, e.B);
        SendTrigger(e.Kind, e.B.Owner, e.A);
        if (e.ObjectB != e.B.Owner) SendTrigger(e.Kind, e.ObjectB, e.A);
    }

    void SendCollision(PhysicsEventKind kind, SceneObject obj, in Collision collision)
    {
        switch (kind)
        {
            case PhysicsEventKind.CollisionEnter: world.Notify(obj, collision, collisionEnter, "collision enter"); break;
            case PhysicsEventKind.CollisionStay: world.Notify(obj, collision, collisionStay, "collision stay"); break;
            case PhysicsEventKind.CollisionExit: world.Notify(obj, collision, collisionExit, "collision exit"); break;
        }
    }

    void SendTrigger(PhysicsEventKind kind, SceneObject obj, Collider other)
    {
        switch (kind)
        {
            case PhysicsEventKind.TriggerEnter: world.Notify(obj, other, triggerEnter, "trigger enter"); break;
            case PhysicsEventKind.TriggerStay: world.Notify(obj, other, triggerStay, "trigger stay"); break;
            case PhysicsEventKind.TriggerExit: world.Notify(obj, other, triggerExit, "trigger exit"); break;
        }
    }
}
