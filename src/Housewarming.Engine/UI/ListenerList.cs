namespace Housewarming.Engine.UI;

/// <summary>
/// The listeners behind <see cref="UiEvent"/> and <see cref="UiEvent{TValue}"/>: called in the order added, from a
/// snapshot so a listener may add or remove others (those count from the next call), and, in template copies,
/// re-pointed at the copy of a target that lies inside the copied tree. The snapshot's array grows as listeners are
/// added (while a scene is built) and is refilled in place, so the first press of a button in play makes no garbage.
/// </summary>
internal sealed class ListenerList<TValue>
{
    internal readonly record struct Listener(Action<TValue>? Call, Component? Target, Action<Component, TValue>? TargetCall, Delegate Original);

    readonly List<Listener> listeners = new();
    Listener[] snapshot = [];
    int snapshotCount;
    bool changed;
    // Calls going through the snapshot now: while one is, it is replaced rather than refilled.
    int invoking;

    public int Count => listeners.Count;

    public void AddPlain(Action<TValue> call, Delegate original) => Add(new Listener(call, null, null, original));

    public void AddTargeted(Component target, Action<Component, TValue> call, Delegate original) => Add(new Listener(null, target, call, original));

    public void RemovePlain(Delegate original) => RemoveWhere(l => l.Target is null && l.Original.Equals(original));

    public void RemoveTargeted(Component target, Delegate original) =>
        RemoveWhere(l => ReferenceEquals(l.Target, target) && l.Original.Equals(original));

    public void Clear()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(TValue value)
    {
        if (changed)
        {
            if (invoking > 0 || snapshot.Length < listeners.Count) snapshot = new Listener[listeners.Count];
            listeners.CopyTo(snapshot);
            Array.Clear(snapshot, listeners.Count, snapshot.Length - listeners.Count);
            snapshotCount = listeners.Count;
            changed = false;
        }
        var calls = snapshot;
        int count = snapshotCount;
        invoking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var l = calls[i];
                if (l.Call is not null) l.Call(value);
                else if (l.Target is { IsDestroyed: false } target) l.TargetCall!(target, value);
            }
        }
        finally
        {
            invoking--;
        }
    }

    /// <summary>
    /// Re-points every listener at the copy of its target. A listener without a target cannot follow the
    /// copy (it would keep driving the template), so a template holding one is refused.
    /// </summary>
    public void CopyInto(ListenerList<TValue> copy, CloneMap map)
    {
        foreach (var l in listeners)
        {
            if (l.Target is null) throw new UntargetedListenerException();
            copy.Add(l with { Target = map.Map(l.Target) });
        }
    }

    void Add(Listener listener)
    {
        listeners.Add(listener);
        changed = true;
        if (snapshot.Length < listeners.Count && invoking == 0) snapshot = new Listener[listeners.Capacity];
    }

    void RemoveWhere(Predicate<Listener> match)
    {
        if (listeners.RemoveAll(match) > 0) changed = true;
    }
}
