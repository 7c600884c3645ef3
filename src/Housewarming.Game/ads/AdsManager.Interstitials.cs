using Housewarming.Platform.Ads;

namespace Housewarming.Game.Ads;

// Interstitial chains: each network that has nothing ready passes on; every chain ends at Audience Network,
// which starts a load for next time when it has nothing either. A switched-off network stops its chain.
public sealed partial class AdsManager
{
    public void ShowInterstitial_Admob()
    {
        Diag(nameof(ShowInterstitial_Admob));
        if (!Enable_AdmobAdNetwork) return;
        if (AdmobInterstitialReady) admobInterstitial!.Show();
        else ShowAppLovin();
        RequestInterstitial_Admob();
    }

    public void ShowAppLovin()
    {
        Diag(nameof(ShowAppLovin));
        if (!Enable_ApplovinAdNetwork) return;
        if (networks.AppLovin.HasPreloadedInterstitial()) networks.AppLovin.ShowInterstitial();
        else
        {
            ShowInterstitial_FB();
            networks.AppLovin.PreloadInterstitial();
        }
    }

    public void ShowChartBoost()
    {
        Diag(nameof(ShowChartBoost));
        if (!Enable_ChartboostAdNetwork) return;
        if (networks.Chartboost.HasInterstitial(ChartboostClient.DefaultLocation)) networks.Chartboost.ShowInterstitial(ChartboostClient.DefaultLocation);
        else
        {
            networks.Chartboost.CacheInterstitial(ChartboostClient.DefaultLocation);
            ShowInterstitial_FB();
        }
    }

    public void ShowVendorAd()
    {
        Diag(nameof(ShowVendorAd));
        if (!Enable_VendorAdNetwork) return;
        if (networks.VendorAds.IsReady(Vendor_Android_Video_PlacementId)) networks.VendorAds.Show(Vendor_Android_Video_PlacementId);
        else ShowInterstitial_FB();
    }

    public void ShowInterstitial_FB()
    {
        Diag(nameof(ShowInterstitial_FB));
        if (!Enable_FaceBookAdNetwork) return;
        if (isLoaded_Interstitial_FB && fbInterstitial is not null)
        {
            fbInterstitial.Show();
            isLoaded_Interstitial_FB = false;
        }
        else LoadInterstitial_FB();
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
