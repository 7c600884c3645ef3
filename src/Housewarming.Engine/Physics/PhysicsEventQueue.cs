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
            case PhysicsEventKind.CollisionEnter: world.Notify<ICollisionEnterHandler, Collision>(obj, collision, static (h, c) => h.OnCollisionEnter(c), "collision enter"); break;
            case PhysicsEventKind.CollisionStay: world.Notify<ICollisionStayHandler, Collision>(obj, collision, static (h, c) => h.OnCollisionStay(c), "collision stay"); break;
            case PhysicsEventKind.CollisionExit: world.Notify<ICollisionExitHandler, Collision>(obj, collision, static (h, c) => h.OnCollisionExit(c), "collision exit"); break;
        }
    }

    void SendTrigger(PhysicsEventKind kind, SceneObject obj, Collider other)
    {
        switch (kind)
        {
            case PhysicsEventKind.TriggerEnter: world.Notify<ITriggerEnterHandler, Collider>(obj, other, static (h, o) => h.OnTriggerEnter(o), "trigger enter"); break;
            case PhysicsEventKind.TriggerStay: world.Notify<ITriggerStayHandler, Collider>(obj, other, static (h, o) => h.OnTriggerStay(o), "trigger stay"); break;
            case PhysicsEventKind.TriggerExit: world.Notify<ITriggerExitHandler, Collider>(obj, other, static (h, o) => h.OnTriggerExit(o), "trigger exit"); break;
        }
    }
}
