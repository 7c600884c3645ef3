using Housewarming.Engine;

namespace Housewarming.Game.Ads;

// Banners: Audience Network first, then AdMob, then the vendor network, each falling back to the next.
public sealed partial class AdsManager
{
    // The scene's last word on the banner: the home scene hides it, the menu shows it. Whatever arrives later
    // (the first banner after consent, a load answered late, the vendor poll) keeps to that word, so a strip
    // never lands over a scene that hid it, however the player reached that scene.
    bool bannerHidden;
    Routine? pendingShow;
    Routine? vendorPoll;

    /// <summary>Whether the banner has been hidden since it was last asked for.</summary>
    public bool BannerHidden => bannerHidden;

    /// <summary>The first banner, 0.3 s after consent is known, unless a scene hid the banner meanwhile.</summary>
    public void InitializeBanner()
    {
        Diag(nameof(InitializeBanner));
        if (bannerHidden) return;
        if (EnableFaceBook_Banner) LoadBanner_FB();
        else if (EnableAdmob_Banner) RequestBanner_Admob();
        else if (EnableVendor_Banner) StartVendorBanner();
    }

    /// <summary>Shows the banner after <paramref name="delay"/> seconds of game time.</summary>
    public void ShowBanner(float delay)
    {
        Diag(nameof(ShowBanner));
        bannerHidden = false;
        StopRoutine(pendingShow);
        pendingShow = StartRoutine(ShowBannerAfter(delay));
    }

    IEnumerator<Wait> ShowBannerAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        if (EnableFaceBook_Banner) LoadBanner_FB();
        else if (EnableAdmob_Banner)
        {
            if (Enable_AdmobAdNetwork) admobBanner?.Show();
        }
        else if (EnableVendor_Banner)
        {
            if (VendorBannerLoaded) networks.VendorAds.ShowBanner(Vendor_Android_Banner_PlacementId);
            else StartVendorBanner();
        }
    }

    public void HideBanner()
    {
        Diag(nameof(HideBanner));
        bannerHidden = true;
        StopRoutine(pendingShow);
        StopRoutine(vendorPoll);
        pendingShow = vendorPoll = null;
        if (Enable_AdmobAdNetwork) admobBanner?.Hide();
        if (Enable_FaceBookAdNetwork && fbBanner is not null)
        {
            fbBanner.Destroy();
            fbBanner = null;
        }
        if (Enable_VendorAdNetwork && VendorBannerLoaded) networks.VendorAds.HideBanner();
        AdmobBannerLoaded = false;
        VendorBannerLoaded = false;
        FaceBookBannerLoaded = false;
    }

    public void LoadBanner_FB()
    {
        Diag(nameof(LoadBanner_FB));
        fbBanner?.Destroy();
        fbBanner = null;
        if (!Enable_FaceBookAdNetwork) return;
        var banner = networks.AudienceNetwork.CreateBanner(FB_Banner_AndroidID);
        fbBanner = banner;
        banner.Loaded += () =>
        {
            FaceBookBannerLoaded = true;
            Event("Banner loaded.");
            if (!bannerHidden) banner.Show(FB_BannerAdViewPosition);
        };
        banner.FailedToLoad += error =>
        {
            FaceBookBannerLoaded = false;
            Event("Banner failed to load with error: " + error);
            banner.Destroy();
            if (fbBanner == banner) fbBanner = null;
            if (EnableAdmob_Banner) RequestBanner_Admob();
            else if (EnableVendor_Banner) StartVendorBanner();
        };
        banner.Load();
    }

    public void RequestBanner_Admob()
    {
        Diag(nameof(RequestBanner_Admob));
        if (!Enable_AdmobAdNetwork) return;
        admobBanner?.Destroy();
        admobBanner = networks.Admob.CreateBanner(TestAdsEnable ? Platform.Ads.AdmobClient.TestBannerUnit : AdmobBanner_Android_Id, Admob_BannerPosition);
        admobEvent?.RegisterBanner(admobBanner);
        admobBanner.Load(AdmobRequest());
        if (!bannerHidden) admobBanner.Show();
    }

    /// <summary>Polls every 0.5 s until the vendor banner placement is ready, then shows it unless another banner is up.</summary>
    public void StartVendorBanner()
    {
        Diag(nameof(StartVendorBanner));
        // One poll at a time: a second request takes over from the first instead of running beside it.
        StopRoutine(vendorPoll);
        vendorPoll = StartRoutine(VendorBannerRoutine());
    }

    IEnumerator<Wait> VendorBannerRoutine()
    {
        if (!Enable_VendorAdNetwork) yield break;
        while (!networks.VendorAds.IsReady(Vendor_Android_Banner_PlacementId)) yield return Wait.Seconds(0.5f);
        vendorPoll = null;
        if (bannerHidden) yield break;
        networks.VendorAds.SetBannerPosition(vendor_BannerPosition);
        if (!AdmobBannerLoaded && !VendorBannerLoaded && !FaceBookBannerLoaded)
            networks.VendorAds.ShowBanner(Vendor_Android_Banner_PlacementId);
    }

    /// <summary>The AdMob banner answered (through <see cref="AdmobEvent"/>).</summary>
    internal void AdmobBannerAnswered(bool loaded)
    {
        AdmobBannerLoaded = loaded;
        if (!loaded) StartVendorBanner();
    }
}
