using System.Numerics;

namespace Housewarming.Engine.Physics2D;

/// <summary>
/// Finds overlapping 2D trigger volumes each fixed step and raises enter, stay and exit on the
/// handlers of both objects. The overlap pass only records what happened; events are delivered after
/// it, so a handler may move, disable or destroy anything. A volume that is disabled, deactivated or
/// destroyed while it overlaps another raises exit at the next delivery (the next fixed step, or the
/// end of this frame's update if that comes first).
/// </summary>
public sealed class TriggerSystem2D : WorldSystem
{
    // Sized so that bullets, walls and clocks meeting on a busy board grow nothing (both sets, as they take turns).
    const int ExpectedPairs = 64;

    readonly List<Trigger2D> triggers = new(ExpectedPairs);
    readonly List<TriggerEvent> events = new(ExpectedPairs);
    readonly List<long> ended = new(ExpectedPairs);
    Dictionary<long, Contact> contacts = new(ExpectedPairs);
    Dictionary<long, Contact> nextContacts = new(ExpectedPairs);
    // The calls to each kind of handler, made with the system rather than at the first event of their kind.
    readonly Action<ITriggerEnter2DHandler, Trigger2D> enter = static (h, o) => h.OnTriggerEnter2D(o);
    readonly Action<ITriggerStay2DHandler, Trigger2D> stay = static (h, o) => h.OnTriggerStay2D(o);
    readonly Action<ITriggerExit2DHandler, Trigger2D> exit = static (h, o) => h.OnTriggerExit2D(o);
    Shape2D[] shapes = new Shape2D[64];
    int nextId = 1;
    bool delivering;

    /// <summary>The enabled volumes, in the order they were enabled.</summary>
    public IReadOnlyList<Trigger2D> Triggers => triggers;

    /// <summary>Overlapping pairs as of the last fixed step.</summary>
    public int ContactCount => contacts.Count;

    public bool AreTouching(Trigger2D a, Trigger2D b) => a.Id != 0 && b.Id != 0 && contacts.ContainsKey(Key(a, b));

    public override void FixedStep(float dt)
    {
        int count = triggers.Count;
        if (shapes.Length < count) shapes = new Shape2D[Math.Max(count, shapes.Length * 2)];
        for (int i = 0; i < count; i++) shapes[i] = triggers[i].Shape();

        for (int i = 0; i < count; i++)
        {
            var a = triggers[i];
            for (int j = i + 1; j < count; j++)
            {
                var b = triggers[j];
                if (a.Owner == b.Owner || !Shape2D.Overlap(shapes[i], shapes[j])) continue;
                long key = Key(a, b);
                var contact = a.Id < b.Id ? new Contact(a, b) : new Contact(b, a);
                bool wasTouching = contacts.Remove(key);
                nextContacts[key] = contact;
                events.Add(new TriggerEvent(wasTouching ? TriggerEventKind.Stay : TriggerEventKind.Enter, contact.A, contact.B));
            }
        }
        foreach (var left in contacts.Values) events.Add(new TriggerEvent(TriggerEventKind.Exit, left.A, left.B));
        contacts.Clear();
        (contacts, nextContacts) = (nextContacts, contacts);

        Deliver();
    }

    public override void AfterUpdate()
    {
        if (events.Count > 0) Deliver();
    }

    internal void Register(Trigger2D trigger)
    {
        if (trigger.Id == 0) trigger.Id = nextId++;
        triggers.Add(trigger);
    }

    internal void Unregister(Trigger2D trigger)
    {
        triggers.Remove(trigger);
        ended.Clear();
        foreach (var (key, contact) in contacts)
        {
            if (contact.A != trigger && contact.B != trigger) continue;
            ended.Add(key);
            events.Add(new TriggerEvent(TriggerEventKind.Exit, contact.A, contact.B));
        }
        foreach (var key in ended) contacts.Remove(key);
    }

    // ---- queries ----

    /// <summary>Fills <paramref name="results"/> with the enabled volumes containing <paramref name="point"/>, where they stand now.</summary>
    public int OverlapPoint(Vector2 point, List<Trigger2D> results) => Query(Shape2D.Circle(point, 0f), results);

    public Trigger2D? OverlapPoint(Vector2 point) => First(Shape2D.Circle(point, 0f));

    /// <summary>Fills <paramref name="results"/> with the enabled volumes overlapping the circle, where they stand now.</summary>
    public int OverlapCircle(Vector2 center, float radius, List<Trigger2D> results) => Query(Shape2D.Circle(center, radius), results);

    public Trigger2D? OverlapCircle(Vector2 center, float radius) => First(Shape2D.Circle(center, radius));

    int Query(in Shape2D probe, List<Trigger2D> results)
    {
        results.Clear();
        foreach (var t in triggers)
            if (Shape2D.Overlap(probe, t.Shape())) results.Add(t);
        return results.Count;
    }

    Trigger2D? First(in Shape2D probe)
    {
        foreach (var t in triggers)
            if (Shape2D.Overlap(probe, t.Shape())) return t;
        return null;
    }

    // ---- delivery ----

    void Deliver()
    {
        if (delivering) return; // exits raised by a handler join the list being delivered
        delivering = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Send(e.Kind, e.A, e.B);
                Send(e.Kind, e.B, e.A);
            }
        }
        finally
        {
            events.Clear();
            delivering = false;
        }
    }

    void Send(TriggerEventKind kind, Trigger2D self, Trigger2D other)
    {
        switch (kind)
        {
            case TriggerEventKind.Enter: World.Notify(self.Owner, other, enter, "trigger enter"); break;
            case TriggerEventKind.Stay: World.Notify(self.Owner, other, stay, "trigger stay"); break;
            case TriggerEventKind.Exit: World.Notify(self.Owner, other, exit, "trigger exit"); break;
        }
    }

    static long Key(Trigger2D a, Trigger2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    readonly record struct Contact(Trigger2D A, Trigger2D B);

    readonly record struct TriggerEvent(TriggerEventKind Kind, Trigger2D A, Trigger2D B);

    enum TriggerEventKind
    {
        Enter,
        Stay,
        Exit,
    }
}
