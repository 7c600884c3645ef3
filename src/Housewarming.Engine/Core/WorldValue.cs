using System.Runtime.CompilerServices;

namespace Housewarming.Engine;

/// <summary>
/// A value that belongs to a running game rather than to a scene: it lasts across scene loads (a counter the
/// menu keeps between visits, say), and every world has its own, starting from the initial value. A delegate
/// type makes a per-game event: <c>changed[world] += listener</c>, <c>changed[world]?.Invoke(…)</c>.
/// </summary>
public sealed class WorldValue<T>
{
    readonly ConditionalWeakTable<World, StrongBox<T?>> values = new();
    readonly T? initial;

    public WorldValue(T? initial = default) => this.initial = initial;

    public T? this[World world]
    {
        get => values.TryGetValue(world, out var box) ? box.Value : initial;
        set
        {
            if (values.TryGetValue(world, out var box)) box.Value = value;
            else values.Add(world, new StrongBox<T?>(value));
        }
    }
}
