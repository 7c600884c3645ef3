namespace Housewarming.Engine.UI;

/// <summary>
/// Listeners of a widget event (a button's click). A listener added with a target component follows a template
/// copy: the copy's event calls the copy of the target when the target lies inside the copied tree.
/// </summary>
public sealed class UiEvent : ICopiedWithTemplate
{
    readonly ListenerList<bool> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action call) => listeners.AddPlain(_ => call(), call);

    /// <summary>Calls <paramref name="call"/> with <paramref name="target"/>, re-pointed at its copy in template copies.</summary>
    public void AddListener<T>(T target, Action<T> call) where T : Component =>
        listeners.AddTargeted(target, (c, _) => call((T)c), call);

    public void RemoveListener(Action call) => listeners.RemovePlain(call);

    public void RemoveListener<T>(T target, Action<T> call) where T : Component => listeners.RemoveTargeted(target, call);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added; listeners added or removed meanwhile count from the next call.</summary>
    public void Invoke() => listeners.Invoke(false);

    object ICopiedWithTemplate.CopyFor(CloneMap map)
    {
        var copy = new UiEvent();
        listeners.CopyInto(copy.listeners, map);
        return copy;
    }
}
