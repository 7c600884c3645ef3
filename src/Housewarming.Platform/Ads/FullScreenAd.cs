namespace Housewarming.Platform.Ads;

/// <summary>
/// A simulated interstitial or rewarded ad object: load it, check it, show it once. Showing covers the
/// game with a placeholder that names the network and kind; its events come on the main thread.
/// </summary>
public sealed class FullScreenAd
{
    readonly SimulatedNetwork network;
    PendingLoad? loading;
    bool destroyed;

    internal FullScreenAd(SimulatedNetwork network, AdKind kind, string unit)
    {
        this.network = network;
        Kind = kind;
        Unit = unit;
    }

    public AdKind Kind { get; }
    public string Unit { get; }
    public SimulatedNetwork Network => network;
    public bool IsLoaded { get; private set; }
    public bool IsLoading => loading is not null;
    public AdRequest? LastRequest { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    /// <summary>A rewarded ad was watched to the end (raised just before <see cref="Closed"/>).</summary>
    public event Action? Rewarded;
    public event Action? Closed;

    public void Load(AdRequest? request = null)
    {
        if (destroyed || IsLoading) return;
        LastRequest = request ?? AdRequest.Plain;
        IsLoaded = false;
        loading = network.StartLoad(Kind, LastRequest, filled =>
        {
            loading = null;
            if (destroyed) return;
            IsLoaded = filled;
            if (filled) Loaded?.Invoke();
            else FailedToLoad?.Invoke("No fill");
        });
    }

    /// <summary>Puts the ad in front of the player; false when nothing is loaded or another ad is up.</summary>
    public bool Show()
    {
        if (destroyed || !IsLoaded || network.Hub.Screen.IsShowingFullScreen) return false;
        IsLoaded = false;
        network.Hub.Screen.ShowFullScreen(network, Kind, Unit, watched =>
        {
            if (watched) Rewarded?.Invoke();
            Closed?.Invoke();
        });
        Opened?.Invoke();
        return true;
    }

    /// <summary>Releases the ad: a load in flight is dropped; an ad already on screen still closes normally.</summary>
    public void Destroy()
    {
        destroyed = true;
        IsLoaded = false;
        loading?.Cancel();
        loading = null;
    }
}
