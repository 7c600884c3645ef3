using Housewarming.Platform.Ads;

namespace Housewarming.Game.Ads;

// Interstitial chains: each network that has nothing ready passes on; every chain ends at Audience Network,
// which starts a load for next time when it has nothing either. A switched-off network stops its chain.
public sealed partial class AdsManager
{
    // Pacing: a request that comes too soon after the last interstitial (or the start) finds every network
    // "not ready", so its chain runs its fall-backs and loads exactly as it would with nothing loaded.
    double lastInterstitialAt = double.NegativeInfinity;
    int chainDepth;
    bool paced;

    /// <summary>Real time of the last interstitial shown; minus infinity before the first.</summary>
    public double LastInterstitialAt => lastInterstitialAt;

    public void ShowInterstitial_Admob() => Chain(static ads =>
    {
        ads.Diag(nameof(ShowInterstitial_Admob));
        if (!ads.Enable_AdmobAdNetwork) return;
        if (ads.Allowed && ads.AdmobInterstitialReady) ads.Shown(() => ads.admobInterstitial!.Show());
        else ads.ShowAppLovin();
        ads.RequestInterstitial_Admob();
    });

    public void ShowAppLovin() => Chain(static ads =>
    {
        ads.Diag(nameof(ShowAppLovin));
        if (!ads.Enable_ApplovinAdNetwork) return;
        if (ads.Allowed && ads.networks.AppLovin.HasPreloadedInterstitial()) ads.Shown(ads.networks.AppLovin.ShowInterstitial);
        else
        {
            ads.ShowInterstitial_FB();
            ads.networks.AppLovin.PreloadInterstitial();
        }
    });

    public void ShowChartBoost() => Chain(static ads =>
    {
        ads.Diag(nameof(ShowChartBoost));
        if (!ads.Enable_ChartboostAdNetwork) return;
        if (ads.Allowed && ads.networks.Chartboost.HasInterstitial(ChartboostClient.DefaultLocation))
            ads.Shown(() => ads.networks.Chartboost.ShowInterstitial(ChartboostClient.DefaultLocation));
        else
        {
            ads.networks.Chartboost.CacheInterstitial(ChartboostClient.DefaultLocation);
            ads.ShowInterstitial_FB();
        }
    });

    public void ShowVendorAd() => Chain(static ads =>
    {
        ads.Diag(nameof(ShowVendorAd));
        if (!ads.Enable_VendorAdNetwork) return;
        if (ads.Allowed && ads.networks.VendorAds.IsReady(ads.Vendor_Android_Video_PlacementId))
            ads.Shown(() => ads.networks.VendorAds.Show(ads.Vendor_Android_Video_PlacementId));
        else ads.ShowInterstitial_FB();
    });

    public void ShowInterstitial_FB() => Chain(static ads =>
    {
        ads.Diag(nameof(ShowInterstitial_FB));
        if (!ads.Enable_FaceBookAdNetwork) return;
        if (ads.Allowed && ads.isLoaded_Interstitial_FB && ads.fbInterstitial is not null)
        {
            ads.Shown(() => ads.fbInterstitial.Show());
            ads.isLoaded_Interstitial_FB = false;
        }
        // Held back by pacing, a loaded one stays loaded for later rather than being loaded afresh.
        else if (!(ads.paced && ads.isLoaded_Interstitial_FB)) ads.LoadInterstitial_FB();
    });

    /// <summary>Runs one link of a chain; the outermost link decides, once, whether this request is too soon.</summary>
    void Chain(Action<AdsManager> link)
    {
        if (chainDepth == 0)
        {
            double since = World.Clock.RealNow - (double.IsNegativeInfinity(lastInterstitialAt) ? 0.0 : lastInterstitialAt);
            paced = interstitialMinSeconds > 0f && since < interstitialMinSeconds;
            if (paced)
                Log($"Interstitial skipped: {since:0} s since the {(double.IsNegativeInfinity(lastInterstitialAt) ? "start" : "last one")}, " +
                    $"fewer than interstitialMinSeconds ({interstitialMinSeconds:0}).");
        }
        chainDepth++;
        try { link(this); }
        finally { chainDepth--; }
    }

    bool Allowed => !paced;

    void Shown(Action show)
    {
        lastInterstitialAt = World.Clock.RealNow;
        show();
    }

    public void Show_Priority_InterStitialAd(AdNetworkPriorities priorityNetwork)
    {
        Diag(nameof(Show_Priority_InterStitialAd));
        switch (priorityNetwork)
        {
            case AdNetworkPriorities.Admob: ShowInterstitial_Admob(); break;
            case AdNetworkPriorities.Vendor: ShowVendorAd(); break;
            case AdNetworkPriorities.chartboost: ShowChartBoost(); break;
            case AdNetworkPriorities.facebook: ShowInterstitial_FB(); break;
            case AdNetworkPriorities.applovin: ShowAppLovin(); break;
        }
    }
}
