using System.Numerics;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Contact and trigger events gathered during a physics step (or raised when a collider goes away),
/// delivered on the main thread once the step is over. A handler may move, disable or destroy anything:
/// the exits that causes join the list being delivered.
/// </summary>
internal sealed class PhysicsEventQueue(World world)
{
    readonly List<PhysicsEvent> events = new();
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
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.CollisionEnter when c is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                    case PhysicsEventKind.CollisionStay when c is ICollisionStayHandler h: h.OnCollisionStay(collision); break;
                    case PhysicsEventKind.CollisionExit when c is ICollisionExitHandler h: h.OnCollisionExit(collision); break;
                }
            }
            catch (Exception ex)
            {
                world.ReportError(ex, $"{Describe(kind)} hook of {c}");
            }
        }
    }

    void SendTrigger(PhysicsEventKind kind, SceneObject obj, Collider other)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter when c is ITriggerEnterHandler h: h.OnTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerStay when c is ITriggerStayHandler h: h.OnTriggerStay(other); break;
                    case PhysicsEventKind.TriggerExit when c is ITriggerExitHandler h: h.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                world.ReportError(ex, $"{Describe(kind)} hook of {c}");
            }
        }
    }

    static string Describe(PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.CollisionEnter => "collision enter",
        PhysicsEventKind.CollisionStay => "collision stay",
        PhysicsEventKind.CollisionExit => "collision exit",
        PhysicsEventKind.TriggerEnter => "trigger enter",
        PhysicsEventKind.TriggerStay => "trigger stay",
        _ => "trigger exit",
    };
}
