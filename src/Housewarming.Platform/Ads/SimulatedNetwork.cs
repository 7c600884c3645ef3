using Housewarming.Engine;

namespace Housewarming.Platform.Ads;

/// <summary>
/// What every offline ad network client shares: how long a load takes, whether it fills, and a count of
/// the loads it was asked for. Loads run on real time: a network fetch goes on while the game is paused,
/// and tests advance both clocks together anyway.
/// </summary>
public abstract class SimulatedNetwork
{
    readonly int[] loadsStarted = new int[3];

    protected SimulatedNetwork(SimulatedAdNetworks hub, string name, Color color)
    {
        Hub = hub;
        Name = name;
        Color = color;
    }

    public SimulatedAdNetworks Hub { get; }
    public World World => Hub.World;

    /// <summary>The network's name as the placeholder ads show it.</summary>
    public string Name { get; }

    /// <summary>The placeholder ads' colour for this network.</summary>
    public Color Color { get; }

    /// <summary>Seconds of real time a load takes before it answers.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    public AdFill Fill { get; set; } = AdFill.Always;

    /// <summary>The chance a load fills under <see cref="AdFill.Rate"/>.</summary>
    public float FillRate { get; set; } = 0.5f;

    public bool IsInitialized { get; protected set; }

    /// <summary>What the latest load asked for (extras such as "npa"), or null before any.</summary>
    public AdRequest? LastRequest { get; private set; }

    /// <summary>How many loads of that kind this network was asked for.</summary>
    public int LoadsStarted(AdKind kind) => loadsStarted[(int)kind];

    internal PendingLoad StartLoad(AdKind kind, AdRequest? request, Action<bool> complete)
    {
        loadsStarted[(int)kind]++;
        LastRequest = request ?? AdRequest.Plain;
        bool fills = Fill switch
        {
            AdFill.Always => true,
            AdFill.Never => false,
            _ => World.Random.NextDouble() < FillRate,
        };
        return Hub.Schedule(LoadSeconds, fills, complete);
    }

    internal FullScreenAd NewFullScreenAd(AdKind kind, string unit) => new(this, kind, unit);

    internal BannerAd NewBanner(string unit, BannerPosition position) => new(this, unit, position);

    protected void Note(string line) => World.Log.Write($"[{Name} (simulated)] {line}");

    public override string ToString() => Name;
}
