using Housewarming.Engine;

namespace Housewarming.Platform.Ads;

/// <summary>
/// The five offline ad network clients of one world, the loads they have in flight and the placeholder
/// screen their ads appear on. Nothing here opens a connection: a load is a timer and a fill rule.
/// </summary>
public sealed class SimulatedAdNetworks : WorldSystem
{
    readonly List<PendingLoad> pending = new();
    readonly List<PendingLoad> due = new();

    SimulatedAdNetworks()
    {
        Admob = new AdmobClient(this);
        AudienceNetwork = new AudienceNetworkClient(this);
        AppLovin = new AppLovinClient(this);
        Chartboost = new ChartboostClient(this);
        VendorAds = new VendorAdsClient(this);
        Networks = [Admob, AudienceNetwork, AppLovin, Chartboost, VendorAds];
        Screen = new AdScreen(this);
    }

    /// <summary>The world's clients, added to it on first use.</summary>
    public static SimulatedAdNetworks For(World world) =>
        world.GetSystem<SimulatedAdNetworks>() ?? world.AddSystem(new SimulatedAdNetworks());

    public AdmobClient Admob { get; }
    public AudienceNetworkClient AudienceNetwork { get; }
    public AppLovinClient AppLovin { get; }
    public ChartboostClient Chartboost { get; }
    public VendorAdsClient VendorAds { get; }
    public IReadOnlyList<SimulatedNetwork> Networks { get; }
    public AdScreen Screen { get; }

    /// <summary>Every full-screen ad shown so far, oldest first.</summary>
    public List<ShownAd> Shown { get; } = new();

    /// <summary>Sets how long loads take and whether they fill, on every network at once.</summary>
    public void SetAll(AdFill fill, float? loadSeconds = null)
    {
        foreach (var network in Networks)
        {
            network.Fill = fill;
            if (loadSeconds is { } seconds) network.LoadSeconds = seconds;
        }
    }

    internal PendingLoad Schedule(float seconds, bool fills, Action<bool> complete)
    {
        var load = new PendingLoad(World.Clock.RealNow + Math.Max(0f, seconds), fills, complete);
        pending.Add(load);
        return load;
    }

    public override void AfterUpdate()
    {
        if (pending.Count == 0) return;
        double now = World.Clock.RealNow + 1e-7;
        due.Clear();
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var load = pending[i];
            if (load.IsCancelled) pending.RemoveAt(i);
            else if (load.Due <= now)
            {
                pending.RemoveAt(i);
                due.Add(load);
            }
        }
        // Answer in the order the loads were started, as a network's callbacks would arrive.
        for (int i = due.Count - 1; i >= 0; i--)
            if (!due[i].IsCancelled) due[i].Complete(due[i].Fills);
        due.Clear();
    }
}
