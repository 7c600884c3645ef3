using System.Runtime.CompilerServices;
using Housewarming.Engine;

namespace Housewarming.Game.Ads;

/// <summary>
/// Stand-in for the ad service while the home shell is built: every operation only records that it was
/// asked for, so the menus can be wired and tested. Replaced by the real service at merge.
/// </summary>
public sealed class AdsManager
{
    static readonly ConditionalWeakTable<World, AdsManager> Instances = new();

    /// <summary>The name of every operation asked for, in order.</summary>
    public readonly List<string> Calls = new();

    /// <summary>The delay of every banner asked for, in order.</summary>
    public readonly List<float> BannerDelays = new();

    /// <summary>The one ad service of <paramref name="world"/>, made the first time anyone asks.</summary>
    public static AdsManager For(World world) => Instances.GetValue(world, static _ => new AdsManager());

    public void ShowBanner(float delay)
    {
        BannerDelays.Add(delay);
        Calls.Add(nameof(ShowBanner));
    }

    public void HideBanner() => Calls.Add(nameof(HideBanner));

    public void ShowInterstitial_Admob() => Calls.Add(nameof(ShowInterstitial_Admob));

    public void ShowAppLovin() => Calls.Add(nameof(ShowAppLovin));

    public void ShowInterstitial_FB() => Calls.Add(nameof(ShowInterstitial_FB));

    public void ShowChartBoost() => Calls.Add(nameof(ShowChartBoost));

    public void ShowVendorAd() => Calls.Add(nameof(ShowVendorAd));

    public bool CheckRewardedVideoIsAvailable()
    {
        Calls.Add(nameof(CheckRewardedVideoIsAvailable));
        return false;
    }

    public void ShowRewardedVideo() => Calls.Add(nameof(ShowRewardedVideo));

    public void RateUs() => Calls.Add(nameof(RateUs));

    public void MoreApps() => Calls.Add(nameof(MoreApps));

    public void PrivacyPolicy() => Calls.Add(nameof(PrivacyPolicy));
}
