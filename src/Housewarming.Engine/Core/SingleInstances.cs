namespace Housewarming.Engine;

/// <summary>
/// The game's single instances (a manager, a sound player) of one world, by component type. The rule for a
/// second copy is the same for all: while the first is alive in that world, a newcomer destroys its own
/// object at once and the first stays. An instance is forgotten when it is destroyed, so the next scene's
/// copy takes its place. Every world has its own, so two worlds never see each other's managers.
/// </summary>
public sealed class SingleInstances
{
    readonly World world;
    readonly Dictionary<Type, Component> live = new();

    internal SingleInstances(World world) => this.world = world;

    public T? Get<T>() where T : Component =>
        live.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    /// <summary>
    /// Makes <paramref name="self"/> the instance of <typeparamref name="T"/> in its world (call it from Wake);
    /// false when another copy is alive, in which case <paramref name="self"/>'s object has been destroyed.
    /// </summary>
    public bool Register<T>(T self) where T : Component
    {
        if (Get<T>() is { } first && first != self)
        {
            world.Log.Write($"A second {typeof(T).Name} ('{self.Owner.Name}') removed itself; the first stays.");
            world.DestroyImmediate(self.Owner);
            return false;
        }
        live[typeof(T)] = self;
        return true;
    }

    /// <summary>Forgets <paramref name="self"/> if it is the instance (call it from OnDestroy).</summary>
    public void Unregister<T>(T self) where T : Component
    {
        if (live.TryGetValue(typeof(T), out var c) && c == self) live.Remove(typeof(T));
    }
}

/// <summary>
/// The single instance of <typeparamref name="T"/> in the world this thread stepped last (<see cref="World.Current"/>):
/// what the game's static <c>Instance</c> conveniences return to code outside the scene. A component asks its
/// own world instead (<c>World.Singles.Get&lt;T&gt;()</c>).
/// </summary>
public static class Single<T> where T : Component
{
    public static T? Instance => World.Current?.Singles.Get<T>();
}
