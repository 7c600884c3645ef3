/*
 * Holds one interstitial per location name and reports its caching, failure and dismissal through
 * events that carry that name. CacheInterstitial creates and loads an ad, HasInterstitial checks
 * it and ShowInterstitial presents it. Closing the ad raises the dismissal event and, with
 * auto-caching on, starts the next load for the same location.
 */
using Housewarming.Engine;

namespace Housewarming.Platform.Ads;

/// <summary>The offline Chartboost client: interstitials cached per location, cached again after a show when auto-caching is on.</summary>
public sealed class ChartboostClient : SimulatedNetwork
{
    public const string DefaultLocation = "Default";

    /// <summary>
    /// A shown or failed ad keeps its entry, no longer loaded, until the next caching call for that
    /// location overwrites it.
    /// </summary>
    readonly Dictionary<string, FullScreenAd> cache = new();

    internal ChartboostClient(SimulatedAdNetworks hub) : base(hub, "Chartboost", Color.FromHex("#F0963C")) { }

    public string AppId { get; private set; } = "";
    public string AppSignature { get; private set; } = "";
    public bool AutoCacheAds { get; private set; }

    /// <summary>The consent calls received, oldest first.</summary>
    public List<ChartboostConsent> Consents { get; } = new();

    public event Action<string>? DidCacheInterstitial;
    public event Action<string, string>? DidFailToLoadInterstitial;
    public event Action<string>? DidDismissInterstitial;

    public void CreateWithAppId(string appId, string appSignature)
    {
        AppId = appId;
        AppSignature = appSignature;
        IsInitialized = true;
    }

    public void SetAutoCacheAds(bool on) => AutoCacheAds = on;

    public void AddDataUseConsent(ChartboostConsent consent) => Consents.Add(consent);

    public bool HasInterstitial(string location) => cache.TryGetValue(location, out var ad) && ad.IsLoaded;

    public void CacheInterstitial(string location)
    {
        // One load per location at a time: a ready or loading ad is kept, while a used or failed
        // one falls through and is replaced.
        if (cache.TryGetValue(location, out var existing) && (existing.IsLoaded || existing.IsLoading)) return;
        var ad = NewFullScreenAd(AdKind.Interstitial, location);
        ad.Loaded += () => DidCacheInterstitial?.Invoke(location);
        // A failed load is only reported; auto-caching follows a close, so trying again is up to
        // the caller.
        ad.FailedToLoad += error => DidFailToLoadInterstitial?.Invoke(location, error);
        ad.Closed += () =>
        {
            DidDismissInterstitial?.Invoke(location);
            // Read at closing time, so switching the setting while the ad is up still counts. If a
            // dismissal handler has already cached this location, the call returns early.
            if (AutoCacheAds) CacheInterstitial(location);
        };
        cache[location] = ad;
        ad.Load();
    }

    public void ShowInterstitial(string location)
    {
        // An unknown location does nothing, and Show itself refuses when the ad is not loaded or
        // another full-screen ad is up.
        if (cache.TryGetValue(location, out var ad)) ad.Show();
    }
}
