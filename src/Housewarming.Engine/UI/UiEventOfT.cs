namespace Housewarming.Engine.UI;

/// <summary>Listeners of a widget event with a value (a toggle's new state); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<TValue> : ICopiedWithTemplate
{
    readonly List<Listener> listeners = new();
    Listener[] snapshot = [];
    bool changed;

    readonly record struct Listener(Action<TValue>? Call, Component? Target, Action<Component, TValue>? TargetCall, Delegate Original);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<TValue> call) => Add(new Listener(call, null, null, call));

    public void AddListener<T>(T target, Action<T, TValue> call) where T : Component =>
        Add(new Listener(null, target, (c, v) => call((T)c, v), call));

    public void RemoveListener(Action<TValue> call) => RemoveWhere(l => l.Target is null && l.Original.Equals(call));

    public void RemoveListener<T>(T target, Action<T, TValue> call) where T : Component =>
        RemoveWhere(l => ReferenceEquals(l.Target, target) && l.Original.Equals(call));

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(TValue value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        foreach (var l in snapshot)
        {
            if (l.Call is not null) l.Call(value);
            else if (l.Target is { IsDestroyed: false } target) l.TargetCall!(target, value);
        }
    }

    object ICopiedWithTemplate.CopyFor(CloneMap map)
    {
        var copy = new UiEvent<TValue>();
        foreach (var l in listeners)
            copy.Add(l.Target is null ? l : l with { Target = map.Map(l.Target) });
        return copy;
    }

    void Add(Listener listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    void RemoveWhere(Predicate<Listener> match)
    {
        if (listeners.RemoveAll(match) > 0) changed = true;
    }
}
