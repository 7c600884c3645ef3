using System.Runtime.CompilerServices;

namespace Housewarming.Engine;

/// <summary>
/// A value that belongs to a running game rather than to a scene: it lasts across scene loads (a counter the
/// menu keeps between visits, say), and every world has its own, starting from the default.
/// </summary>
public sealed class WorldValue<T>
{
    readonly ConditionalWeakTable<World, StrongBox<T?>> values = new();

    public T? this[World world]
    {
        get => values.TryGetValue(world, out var box) ? box.Value : default;
        set => values.GetOrCreateValue(world).Value = value;
    }

    /// <summary>The value of the world this thread runs (<see cref="World.Current"/>); the default without one.</summary>
    public T? Current
    {
        get => World.Current is { } world ? this[world] : default;
        set
        {
            if (World.Current is { } world) this[world] = value;
        }
    }
}
