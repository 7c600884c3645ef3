using Housewarming.Engine;

namespace Housewarming.Platform.Ads;

/// <summary>
/// The offline client of the engine vendor's ad network: initialising loads each of its three placements that has no ad
/// (again, on each initialisation); placements are checked with <see cref="IsReady"/> and shown by id, and the
/// banner placement shows as a strip. Video placements report <see cref="IVendorAdsListener.OnReady"/> when they
/// load; the banner placement reports it when its strip goes up.
/// </summary>
public sealed class VendorAdsClient : SimulatedNetwork
{
    public const string DefaultBannerPlacement = "banner";
    public const string DefaultVideoPlacement = "video";
    public const string DefaultRewardedPlacement = "rewardedVideo";

    readonly Dictionary<string, FullScreenAd> videos = new();
    readonly List<IVendorAdsListener> listeners = new();
    readonly Dictionary<string, Dictionary<string, string>> metaData = new();
    BannerAd? banner;
    string bannerPlacement = DefaultBannerPlacement;
    BannerPosition bannerPosition = BannerPosition.Top;

    internal VendorAdsClient(SimulatedAdNetworks hub) : base(hub, "Vendor Ads", Color.FromHex("#E46FA5")) { }

    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }

    /// <summary>How many times the network was initialised.</summary>
    public int Initializations { get; private set; }

    public void AddListener(IVendorAdsListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    /// <summary>Starts the network and loads each of its placements that has nothing ready or loading.</summary>
    public void Initialize(string gameId, bool testMode, string bannerPlacementId, string videoPlacementId, string rewardedPlacementId)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        Initializations++;
        bannerPlacement = bannerPlacementId;
        if (banner is null || banner.IsDestroyed || banner.Unit != bannerPlacementId || (!banner.IsLoaded && !banner.IsLoading))
        {
            banner?.Destroy();
            banner = NewBanner(bannerPlacementId, bannerPosition);
            banner.FailedToLoad += error => Tell(l => l.OnError($"Banner placement '{bannerPlacementId}': {error}"));
            banner.Load();
        }
        LoadVideo(videoPlacementId, AdKind.Interstitial);
        LoadVideo(rewardedPlacementId, AdKind.Rewarded);
    }

    public bool IsReady(string placementId) =>
        placementId == bannerPlacement ? banner is { IsLoaded: true } : videos.TryGetValue(placementId, out var ad) && ad.IsLoaded;

    /// <summary>Shows a video placement; one that is not ready finishes at once as failed.</summary>
    public void Show(string placementId)
    {
        if (!videos.TryGetValue(placementId, out var ad) || !ad.Show())
        {
            Tell(l => l.OnError($"Placement '{placementId}' is not ready"));
            Tell(l => l.OnFinish(placementId, VendorShowResult.Failed));
        }
    }

    public void SetBannerPosition(BannerPosition position) => bannerPosition = position;

    public void ShowBanner(string placementId)
    {
        if (placementId != bannerPlacement || banner is not { IsLoaded: true }) return;
        bool wasVisible = banner.IsVisible;
        banner.Show(bannerPosition);
        if (!wasVisible) Tell(l => l.OnReady(placementId));
    }

    public void HideBanner() => banner?.Hide();

    public void SetMetaData(string category, string key, string value)
    {
        if (!metaData.TryGetValue(category, out var values)) metaData[category] = values = new Dictionary<string, string>();
        values[key] = value;
    }

    public string? MetaData(string category, string key) =>
        metaData.TryGetValue(category, out var values) && values.TryGetValue(key, out var value) ? value : null;

    void LoadVideo(string placement, AdKind kind)
    {
        if (videos.TryGetValue(placement, out var existing) && (existing.IsLoaded || existing.IsLoading)) return;
        var ad = NewFullScreenAd(kind, placement);
        ad.Loaded += () => Tell(l => l.OnReady(placement));
        ad.FailedToLoad += error => Tell(l => l.OnError($"Placement '{placement}': {error}"));
        ad.Opened += () => Tell(l => l.OnStart(placement));
        ad.Closed += () => Tell(l => l.OnFinish(placement, VendorShowResult.Finished));
        videos[placement] = ad;
        ad.Load();
    }

    void Tell(Action<IVendorAdsListener> call)
    {
        foreach (var listener in listeners.ToArray()) call(listener);
    }
}
