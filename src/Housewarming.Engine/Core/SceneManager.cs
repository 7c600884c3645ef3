namespace Housewarming.Engine;

/// <summary>
/// Scenes registered by name; those in the build order also have an index. A load asked for
/// during a frame happens at the start of the next one: the old scene's objects are destroyed,
/// the new scene is built, and objects kept across loads survive.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly Dictionary<string, Action<World>> builders = new();
    readonly List<string> buildOrder = new();
    string? pending;

    internal SceneManager(World world) => this.world = world;

    public IReadOnlyList<string> BuildOrder => buildOrder;

    public string ActiveName { get; private set; } = "";

    /// <summary>Index in the build order, or −1 for a scene outside it (or none).</summary>
    public int ActiveIndex => buildOrder.IndexOf(ActiveName);

    public bool IsLoadPending => pending is not null;

    /// <summary>Raised after a scene was built and woken.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<World> build, bool inBuildOrder = true)
    {
        if (!builders.TryAdd(name, build)) throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        if (inBuildOrder) buildOrder.Add(name);
    }

    public bool Exists(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"There is no scene named '{name}'. Scenes: {string.Join(", ", builders.Keys)}.", nameof(name));
        pending = name;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildOrder.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"The build order has {buildOrder.Count} scenes; there is no index {buildIndex}.");
        pending = buildOrder[buildIndex];
    }

    internal void ApplyPending()
    {
        if (pending is not { } name) return;
        pending = null;
        world.DestroySceneRoots();
        ActiveName = name;
        using (world.BeginBuild()) builders[name](world);
        Loaded?.Invoke(name);
    }
}
