/*
 * Keeps listeners that take a value in a ListenerList, which does the adding, removing, calling
 * and copying for templates.
 */
namespace Housewarming.Engine.UI;

/// <summary>Listeners of a widget event with a value (a toggle's new state); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<TValue> : ICopiedWithTemplate
{
    readonly ListenerList<TValue> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<TValue> call) => listeners.AddPlain(call, call);

    /// <summary>
    /// The wrapper casts the component back to T; call goes along as well because RemoveListener
    /// passes it, not the wrapper.
    /// </summary>
    public void AddListener<T>(T target, Action<T, TValue> call) where T : Component =>
        listeners.AddTargeted(target, (c, v) => call((T)c, v), call);

    public void RemoveListener(Action<TValue> call) => listeners.RemovePlain(call);

    public void RemoveListener<T>(T target, Action<T, TValue> call) where T : Component => listeners.RemoveTargeted(target, call);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(TValue value) => listeners.Invoke(value);

    object ICopiedWithTemplate.CopyFor(CloneMap map)
    {
        // The copy has its own list, so later adds or removals on one leave the other alone.
        var copy = new UiEvent<TValue>();
        listeners.CopyInto(copy.listeners, map);
        return copy;
    }
}
