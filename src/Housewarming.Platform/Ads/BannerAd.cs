/*
 * Tracks one banner from load to removal and keeps its strip on the ad screen in step with its
 * state. Loading and asking to show are independent and may come in either order: the strip
 * appears once both have happened. Each change of state ends in Refresh, which compares what is
 * wanted with what is loaded and tells the ad screen to show or hide.
 */
namespace Housewarming.Platform.Ads;

/// <summary>A simulated banner view: a coloured strip at its position once it has loaded and been asked to show.</summary>
public sealed class BannerAd
{
    readonly SimulatedNetwork network;
    PendingLoad? loading;
    /// <summary>
    /// Remembers the request to show even before a load has filled, so the load's answer can bring
    /// the strip up by itself.
    /// </summary>
    bool wantsVisible;

    internal BannerAd(SimulatedNetwork network, string unit, BannerPosition position)
    {
        this.network = network;
        Unit = unit;
        Position = position;
    }

    public string Unit { get; }
    public SimulatedNetwork Network => network;
    public BannerPosition Position { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsLoading => loading is not null;
    public bool IsDestroyed { get; private set; }
    public AdRequest? LastRequest { get; private set; }

    /// <summary>On screen now.</summary>
    public bool IsVisible => wantsVisible && IsLoaded && !IsDestroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public void Load(AdRequest? request = null)
    {
        // IsLoaded is left alone here, so a banner already up stays on screen while its
        // replacement loads.
        if (IsDestroyed || loading is not null) return;
        LastRequest = request ?? AdRequest.Plain;
        loading = network.StartLoad(AdKind.Banner, LastRequest, filled =>
        {
            // Cleared before the events are raised, so a handler may call Load again at once.
            loading = null;
            if (IsDestroyed) return;
            // A reload that gets no fill sets this to false, and the Refresh below then takes down
            // a strip that was showing.
            IsLoaded = filled;
            Refresh();
            if (filled) Loaded?.Invoke();
            else FailedToLoad?.Invoke("No fill");
        });
    }

    /// <summary>Shows the strip now if loaded, else as soon as it loads.</summary>
    public void Show()
    {
        wantsVisible = true;
        Refresh();
    }

    public void Show(BannerPosition position)
    {
        Position = position;
        Show();
    }

    public void Hide()
    {
        wantsVisible = false;
        Refresh();
    }

    public void Destroy()
    {
        // Set before Refresh, because it makes IsVisible false and so removes the strip.
        IsDestroyed = true;
        loading?.Cancel();
        loading = null;
        Refresh();
    }

    void Refresh()
    {
        // Repeating either call is harmless: the screen ignores a show for a live strip and a hide
        // for a banner without one.
        if (IsVisible) network.Hub.Screen.ShowBanner(this);
        else network.Hub.Screen.HideBanner(this);
    }
}
