namespace Housewarming.Engine.UI;

/// <summary>
/// Listeners of a widget event (a button's click). A listener added with a target component follows a template
/// copy: the copy's event calls the copy of the target when the target lies inside the copied tree.
/// </summary>
public sealed class UiEvent : ICopiedWithTemplate
{
    readonly List<Listener> listeners = new();
    Listener[] snapshot = [];
    bool changed;

    readonly record struct Listener(Action? Call, Component? Target, Action<Component>? TargetCall, Delegate Original);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action call) => Add(new Listener(call, null, null, call));

    /// <summary>Calls <paramref name="call"/> with <paramref name="target"/>, re-pointed at its copy in template copies.</summary>
    public void AddListener<T>(T target, Action<T> call) where T : Component =>
        Add(new Listener(null, target, c => call((T)c), call));

    public void RemoveListener(Action call) => RemoveWhere(l => l.Target is null && l.Original.Equals(call));

    public void RemoveListener<T>(T target, Action<T> call) where T : Component =>
        RemoveWhere(l => ReferenceEquals(l.Target, target) && l.Original.Equals(call));

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Calls every listener in the order added; listeners added or removed meanwhile count from the next call.</summary>
    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        foreach (var l in snapshot)
        {
            if (l.Call is not null) l.Call();
            else if (l.Target is { IsDestroyed: false } target) l.TargetCall!(target);
        }
    }

    object ICopiedWithTemplate.CopyFor(CloneMap map)
    {
        var copy = new UiEvent();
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
