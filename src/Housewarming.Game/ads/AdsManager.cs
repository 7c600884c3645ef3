using System.Runtime.CompilerServices;
using Housewarming.Engine;

namespace Housewarming.Game.Ads;

/// <summary>
/// Stand-in for the ad service so the home shell builds and tests on its own: every operation only
/// records its name in <see cref="Calls"/>. The real service replaces this file.
/// </summary>
public sealed class AdsManager
{
    static readonly ConditionalWeakTable<World, AdsManager> Instances = new();

    /// <summary>The names of the operations asked for, in order.</summary>
    public List<string> Calls { get; } = new();

    /// <summary>What <see cref="CheckRewardedVideoIsAvailable"/> answers.</summary>
    public bool RewardedVideoAvailable { get; set; } = true;

    /// <summary>The one ad service of <paramref name="world"/>, made on first use.</summary>
    public static AdsManager For(World world) => Instances.GetValue(world, static _ => new AdsManager());

    public void ShowBanner(float delay) => Calls.Add(nameof(ShowBanner));
    public void HideBanner() => Calls.Add(nameof(HideBanner));
    public void ShowInterstitial_Admob() => Calls.Add(nameof(ShowInterstitial_Admob));
    public void ShowAppLovin() => Calls.Add(nameof(ShowAppLovin));
    public void ShowInterstitial_FB() => Calls.Add(nameof(ShowInterstitial_FB));
    public void ShowChartBoost() => Calls.Add(nameof(ShowChartBoost));
    public void ShowVendorAd() => Calls.Add(nameof(ShowVendorAd));

    public bool CheckRewardedVideoIsAvailable()
    {
        Calls.Add(nameof(CheckRewardedVideoIsAvailable));
        return RewardedVideoAvailable;
    }

    public void ShowRewardedVideo() => Calls.Add(nameof(ShowRewardedVideo));
    public void RateUs() => Calls.Add(nameof(RateUs));
    public void MoreApps() => Calls.Add(nameof(MoreApps));
    public void PrivacyPolicy() => Calls.Add(nameof(PrivacyPolicy));
}
