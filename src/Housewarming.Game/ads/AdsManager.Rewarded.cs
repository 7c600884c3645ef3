namespace Housewarming.Game.Ads;

// Rewarded videos: availability is asked in one order, showing uses another.
public sealed partial class AdsManager
{
    /// <summary>True when some network has a rewarded video ready; otherwise every network is asked to load one.</summary>
    public bool CheckRewardedVideoIsAvailable()
    {
        Diag(nameof(CheckRewardedVideoIsAvailable));
        if (Enable_ApplovinAdNetwork && networks.AppLovin.IsRewardedInterstitialReady()) return true;
        if (Enable_AdmobAdNetwork && AdmobRewardedReady) return true;
        if (Enable_VendorAdNetwork && networks.VendorAds.IsReady(Vendor_Android_RewardVideo_PlacementId)) return true;
        if (Enable_FaceBookAdNetwork && isLoaded_RewardAd_FB) return true;

        if (Enable_ApplovinAdNetwork) networks.AppLovin.LoadRewardedInterstitial();
        RequestRewarded_Admob();
        if (Enable_VendorAdNetwork) InitializeVendor();
        LoadRewardedVideo_FB();
        return false;
    }

    /// <summary>Shows one rewarded video: the first ready of Audience Network, AppLovin, AdMob, the vendor network.</summary>
    public void ShowRewardedVideo()
    {
        Diag(nameof(ShowRewardedVideo));
        if (Enable_FaceBookAdNetwork && isLoaded_RewardAd_FB && fbRewarded is not null)
        {
            fbRewarded.Show();
            isLoaded_RewardAd_FB = false;
        }
        else if (Enable_ApplovinAdNetwork && networks.AppLovin.IsRewardedInterstitialReady()) networks.AppLovin.ShowRewardedInterstitial();
        else if (Enable_AdmobAdNetwork && AdmobRewardedReady) ShowRewarded_Admob();
        else if (Enable_VendorAdNetwork && networks.VendorAds.IsReady(Vendor_Android_RewardVideo_PlacementId))
            networks.VendorAds.Show(Vendor_Android_RewardVideo_PlacementId);
    }

    void ShowRewarded_Admob()
    {
        Diag(nameof(ShowRewarded_Admob));
        if (AdmobRewardedReady) admobRewarded!.Show();
        else RequestRewarded_Admob();
    }
}
