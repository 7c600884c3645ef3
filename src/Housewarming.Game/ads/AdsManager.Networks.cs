/*
 * Starts the ad networks and creates the AdMob and Audience Network full-screen ads that the
 * interstitial and rewarded code later shows. InitAllAds runs from Start and again from the test
 * panel, so the request methods are written to be repeated: each destroys the ad it held, creates
 * a new one, attaches handlers and only then loads. Answers arrive through those handlers, which
 * set the isLoaded and didClose flags for Audience Network; AdMob readiness is read from the ad
 * itself.
 */
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Ads;

// Starting the networks and asking them for ads.
public sealed partial class AdsManager
{
    public const string AppLovinReceiverName = "ApplovinCustomEvents";

    /// <summary>
    /// Each field holds the current ad of its kind, or null before the first request; the manager
    /// owns it and destroys it before putting another in its place.
    /// </summary>
    FullScreenAd? admobInterstitial;
    FullScreenAd? admobRewarded;
    BannerAd? admobBanner;
    FullScreenAd? fbInterstitial;
    FullScreenAd? fbRewarded;
    BannerAd? fbBanner;

    /// <summary>Starts every switched-on network, in a fixed order, and asks for the first interstitials.</summary>
    public void InitAllAds()
    {
        Diag(nameof(InitAllAds));
        if (Enable_AdmobAdNetwork) networks.Admob.Initialize(admob_Android_appId);
        networks.AudienceNetwork.Initialize();
        if (Enable_ChartboostAdNetwork)
        {
            networks.Chartboost.CreateWithAppId(chartboost_Android_Appid, chartboost_Android_App_Signature);
            networks.Chartboost.SetAutoCacheAds(true);
            networks.Chartboost.CacheInterstitial(ChartboostClient.DefaultLocation);
        }
        // Called without a check here because the method tests its own network switch, as
        // LoadInterstitial_FB and the rewarded requests for these two networks do.
        RequestInterstitial_Admob();
        if (Enable_ApplovinAdNetwork)
        {
            networks.AppLovin.Initialize(applovinAndroidKey);
            networks.AppLovin.SetEventReceiver(AppLovinReceiverName);
            networks.AppLovin.PreloadInterstitial();
        }
        LoadInterstitial_FB();
        if (Enable_VendorAdNetwork)
        {
            if (vendorListener is not null) networks.VendorAds.AddListener(vendorListener);
            InitializeVendor();
        }
        // With this off, no rewarded video is loaded at start; the first loads come when
        // CheckRewardedVideoIsAvailable finds none ready.
        if (RewardedVideoActive)
        {
            LoadRewardedVideo_FB();
            if (Enable_ApplovinAdNetwork) networks.AppLovin.LoadRewardedInterstitial();
            RequestRewarded_Admob();
        }
    }

    void InitializeVendor() => networks.VendorAds.Initialize(VendorAd_AndroidId, TestAdsEnable,
        Vendor_Android_Banner_PlacementId, Vendor_Android_Video_PlacementId, Vendor_Android_RewardVideo_PlacementId);

    /// <summary>After every vendor video, the vendor network is started again so its placements reload.</summary>
    internal void InitAgainAfterVendorAd()
    {
        if (Enable_VendorAdNetwork) InitializeVendor();
    }

    /// <summary>What every AdMob request carries: non-personalised ads ("npa" = "1") unless the player agreed.</summary>
    public AdRequest AdmobRequest() =>
        new(new Dictionary<string, string> { ["npa"] = World.Prefs.GetInt(GDPRPolicyKey, -1) == 1 ? "0" : "1" });

    public void RequestInterstitial_Admob()
    {
        Diag(nameof(RequestInterstitial_Admob));
        if (!Enable_AdmobAdNetwork) return;
        admobInterstitial?.Destroy();
        admobInterstitial = networks.Admob.CreateInterstitial(TestAdsEnable ? AdmobClient.TestInterstitialUnit : admob_Interstitial_AndroidId);
        // Handlers go on before Load so that no answer can come ahead of them.
        admobEvent?.RegisterInterstitial(admobInterstitial);
        admobInterstitial.Load(AdmobRequest());
    }

    public void RequestRewarded_Admob()
    {
        Diag(nameof(RequestRewarded_Admob));
        if (!Enable_AdmobAdNetwork) return;
        admobRewarded?.Destroy();
        admobRewarded = networks.Admob.CreateRewarded(TestAdsEnable ? AdmobClient.TestRewardedUnit : admob_Rewarded_AndroidId);
        admobEvent?.RegisterRewarded(admobRewarded);
        admobRewarded.Load(AdmobRequest());
    }

    public void LoadInterstitial_FB()
    {
        Diag(nameof(LoadInterstitial_FB));
        if (!Enable_FaceBookAdNetwork) return;
        fbInterstitial?.Destroy();
        var ad = networks.AudienceNetwork.CreateInterstitial(FB_Interstitial_AndroidID);
        fbInterstitial = ad;
        ad.Loaded += () =>
        {
            // ShowInterstitial_FB needs this flag as well as the ad object, and clears it once the
            // ad has been shown.
            isLoaded_Interstitial_FB = true;
            didClose = false;
            Event("Interstitial ad loaded.");
        };
        ad.FailedToLoad += error => Event("Interstitial ad failed to load with error: " + error);
        ad.Closed += () =>
        {
            didClose = true;
            Event("Interstitial ad closed.");
            // A newer request may already have put another ad in the field, so it is cleared only
            // while it still holds the one that closed. The handler works on its captured ad for
            // the same reason.
            if (fbInterstitial == ad) fbInterstitial = null;
            ad.Destroy();
            // Loads the next interstitial as soon as one closes, so a later request can find it
            // ready.
            LoadInterstitial_FB();
        };
        ad.Load();
    }

    public void LoadRewardedVideo_FB()
    {
        Diag(nameof(LoadRewardedVideo_FB));
        if (!Enable_FaceBookAdNetwork) return;
        fbRewarded?.Destroy();
        var ad = networks.AudienceNetwork.CreateRewardedVideo(FB_RewardedVideo_AndroidID);
        fbRewarded = ad;
        ad.Loaded += () =>
        {
            isLoaded_RewardAd_FB = true;
            didClose_Reward = false;
            Event("Rewarded video ad loaded.");
        };
        ad.FailedToLoad += error => Event("Rewarded video ad failed to load with error: " + error);
        ad.Rewarded += () => Event("Rewarded video ad completed.");
        // Unlike the interstitial, a closed rewarded video does not load its successor; the next
        // availability check that finds nothing ready asks for one.
        ad.Closed += () =>
        {
            didClose_Reward = true;
            Event("Rewarded video ad closed.");
            if (fbRewarded == ad) fbRewarded = null;
            ad.Destroy();
        };
        ad.Load();
    }

    /// <summary>The AdMob interstitial is there and loaded.</summary>
    public bool AdmobInterstitialReady => admobInterstitial is { IsLoaded: true };

    /// <summary>
    /// False both before the first request, when the field is null, and while the ad is still
    /// loading.
    /// </summary>
    public bool AdmobRewardedReady => admobRewarded is { IsLoaded: true };
}
