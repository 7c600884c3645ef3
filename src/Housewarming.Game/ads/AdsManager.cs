using Housewarming.Engine;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Ads.Scene;
using Housewarming.Game.Scenes;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Ads;

/// <summary>
/// Puts banners, interstitials and rewarded videos from five ad networks in front of the player, with a fixed
/// order and fall-back between them. One lives for the whole run: it is placed in the start-up scene (or
/// spawned on first use), asks for consent there, then hands over to the next scene in the build order.
/// </summary>
public sealed partial class AdsManager : Component
{
    public const string GDPRPolicyKey = "GDPRPolicy";
    public const string TemplateName = "Adsmanager";

    public float splashDeactiveTime = 3f;
    public bool Enable_FaceBookAdNetwork = true;
    public bool Enable_AdmobAdNetwork = true;
    public bool Enable_VendorAdNetwork = true;
    public bool Enable_ApplovinAdNetwork = true;
    public bool Enable_ChartboostAdNetwork = true;
    public bool EnableFaceBook_Banner = true;
    public bool EnableAdmob_Banner = true;
    public bool EnableVendor_Banner = true;
    public BannerPosition FB_BannerAdViewPosition = BannerPosition.Top;
    public BannerPosition Admob_BannerPosition = BannerPosition.Bottom;
    public BannerPosition vendor_BannerPosition = BannerPosition.Top;
    public bool RewardedVideoActive;
    public bool TestAdsEnable;
    public bool debugLogEnable;
    public SceneObject? GDPRDialoge;

    /// <summary>
    /// Operator setting: the least real time, in seconds, between two interstitials and from the start of the
    /// program to the first. One asked for sooner is skipped (with one log line) as if no network had one
    /// ready, so every fall-back and load for next time still runs. 0 shows one whenever a network has one.
    /// </summary>
    public float interstitialMinSeconds = DefaultInterstitialMinSeconds;
    public const float DefaultInterstitialMinSeconds = 120f;

    /// <summary>
    /// Whether this copy loads the next scene once consent is known. The copy placed in the start-up scene
    /// does; one spawned on first use in a later scene must not move the player on.
    /// </summary>
    public bool handsOverScene = true;

    // The operator's identifiers and links (ads-settings.json); empty until set.
    public string admob_Android_appId = "";
    public string AdmobBanner_Android_Id = "";
    public string admob_Interstitial_AndroidId = "";
    public string admob_Rewarded_AndroidId = "";
    public string chartboost_Android_Appid = "";
    public string chartboost_Android_App_Signature = "";
    public string VendorAd_AndroidId = "";
    public string Vendor_Android_Banner_PlacementId = VendorAdsClient.DefaultBannerPlacement;
    public string Vendor_Android_Video_PlacementId = VendorAdsClient.DefaultVideoPlacement;
    public string Vendor_Android_RewardVideo_PlacementId = VendorAdsClient.DefaultRewardedPlacement;
    public string FB_Banner_AndroidID = "";
    public string FB_Interstitial_AndroidID = "";
    public string FB_RewardedVideo_AndroidID = "";
    public string applovinAndroidKey = "";
    public string rateUsLink_Android = "";
    public string moreAppsLink_Android = "";
    public string PrivacyPloicyURL_Android = "";

    // Run-time state.
    public bool FaceBookBannerLoaded;
    public bool AdmobBannerLoaded;
    public bool VendorBannerLoaded;
    public bool isLoaded_Interstitial_FB;
    public bool didClose;
    public bool isLoaded_RewardAd_FB;
    public bool didClose_Reward;

    SimulatedAdNetworks networks = null!;
    AdmobEvent? admobEvent;
    VendorAdsEventListener? vendorListener;
    bool isDuplicate;

    public static AdsManager? Instance => Single<AdsManager>.Instance;

    /// <summary>The simulated clients this manager talks to.</summary>
    public SimulatedAdNetworks Networks => networks;

    /// <summary>The singleton of <paramref name="world"/>, spawned from the "Adsmanager" template and kept across loads when missing.</summary>
    public static AdsManager GetInstance(World world)
    {
        if (world.Singles.Get<AdsManager>() is { } live)
        {
            world.Log.Write("instance not created********");
            return live;
        }
        var root = AdsManagerTemplate.Build(world, consentDialog: null, handsOverScene: false);
        world.KeepAcrossLoads(root);
        world.Log.Write("instance created********");
        // Inside a scene build the copy wakes later; hand back its manager all the same.
        return world.Singles.Get<AdsManager>() ?? root.RequireComponent<AdsManager>();
    }

    protected override void Wake()
    {
        // A second copy (the next start-up scene's own) hands its consent dialog to the first and goes.
        if (World.Singles.Get<AdsManager>() is { } first && first != this)
        {
            isDuplicate = true;
            if (handsOverScene) first.TakeOverStartupScene(GDPRDialoge);
            World.Destroy(Owner);
            return;
        }
        World.Singles.Register(this);
        World.KeepAcrossLoads(Owner);
        networks = SimulatedAdNetworks.For(World);
        admobEvent = GetComponent<AdmobEvent>();
        var prefs = World.Prefs;
        if (!prefs.HasKey(GDPRPolicyKey))
        {
            prefs.SetInt(GDPRPolicyKey, -1);
            prefs.Save();
        }
        // Only a saved 0 or 1 is an answer; a -1, any other number, a float or a string means not asked yet.
        if (!ConsentIsKnown) GDPRDialoge?.SetActive(true);
        if (Enable_VendorAdNetwork) vendorListener = World.Find("VendorAdsEventListener")?.GetComponent<VendorAdsEventListener>();
    }

    protected override void Start()
    {
        if (isDuplicate) return;
        if (ConsentIsKnown) ConsentKnown();
        InitAllAds();
    }

    protected override void OnDestroy()
    {
        World.Singles.Unregister(this);
    }

    bool ConsentIsKnown => World.Prefs.GetInt(GDPRPolicyKey, -1) is 0 or 1;

    /// <summary>The consent dialog's two buttons.</summary>
    public void SetGDPRActivation(bool isAgree)
    {
        Diag(nameof(SetGDPRActivation));
        World.Prefs.SetInt(GDPRPolicyKey, isAgree ? 1 : 0);
        World.Prefs.Save();
        if (Enable_ChartboostAdNetwork)
        {
            networks.Chartboost.AddDataUseConsent(isAgree ? ChartboostConsent.Behavioral : ChartboostConsent.NonBehavioral);
            networks.Chartboost.AddDataUseConsent(isAgree ? ChartboostConsent.OptInSale : ChartboostConsent.OptOutSale);
        }
        string consent = isAgree ? "true" : "false";
        if (Enable_ApplovinAdNetwork) networks.AppLovin.SetHasUserConsent(consent);
        if (Enable_VendorAdNetwork) networks.VendorAds.SetMetaData("gdpr", "consent", consent);
        ConsentKnown();
    }

    void ConsentKnown()
    {
        if (SceneObject.IsAlive(GDPRDialoge)) GDPRDialoge!.SetActive(false);
        if (handsOverScene) Invoke(nameof(SplashDeActive), splashDeactiveTime);
        Invoke(nameof(InitializeBanner), 0.3f);
    }

    /// <summary>The start-up scene was entered again: its fresh dialog and hand-over are this singleton's to run.</summary>
    void TakeOverStartupScene(SceneObject? dialog)
    {
        GDPRDialoge = dialog;
        if (!ConsentIsKnown)
        {
            dialog?.SetActive(true);
            return;
        }
        if (SceneObject.IsAlive(dialog)) dialog!.SetActive(false);
        Invoke(nameof(SplashDeActive), splashDeactiveTime);
    }

    /// <summary>Loads the scene after the active one in the build order; stays, with a log line, when there is none.</summary>
    public void SplashDeActive()
    {
        Diag(nameof(SplashDeActive));
        var scenes = World.Scenes;
        int next = scenes.ActiveIndex + 1;
        if (scenes.ActiveIndex < 0 || next >= scenes.BuildOrder.Count)
        {
            Log($"SplashDeActive: no scene follows '{scenes.ActiveName}' in the build order yet; staying here.");
            return;
        }
        scenes.Load(next);
    }

    public void RateUs()
    {
        Diag(nameof(RateUs));
        OpenLink(rateUsLink_Android, nameof(rateUsLink_Android));
    }

    public void MoreApps()
    {
        Diag(nameof(MoreApps));
        OpenLink(moreAppsLink_Android, nameof(moreAppsLink_Android));
    }

    public void PrivacyPolicy()
    {
        Diag(nameof(PrivacyPolicy));
        OpenLink(PrivacyPloicyURL_Android, nameof(PrivacyPloicyURL_Android));
    }

    void OpenLink(string link, string setting)
    {
        if (string.IsNullOrWhiteSpace(link))
        {
            Log($"No link is set for {setting} in {AdsSettings.FileName}; nothing opened.", LogSeverity.Warning);
            return;
        }
        World.OpenUrl(link.Trim());
    }

    /// <summary>A diagnostic line, written only while <see cref="debugLogEnable"/> is on.</summary>
    internal void Event(string line)
    {
        if (debugLogEnable) Log(line);
    }

    void Diag(string operation)
    {
        if (debugLogEnable) Log(operation + " At Adsmanager");
    }
}
