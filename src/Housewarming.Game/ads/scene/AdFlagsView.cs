/*
 * Polls twelve ad-ready flags each frame and shows them as coloured dots. Update packs the answers
 * into a bit mask, with bit i standing for both Flags[i] and Dots[i], and repaints only when the
 * mask differs from the one last shown. The scene builder supplies the dots, in the order of
 * Flags, and the panel through which the manager is reached.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Ads.Scene;

/// <summary>The ad test scene's live view: a dot per loaded flag, green while it is set.</summary>
public sealed class AdFlagsView : Component
{
    public static readonly Color On = Color.FromHex("#3FB68B");
    public static readonly Color Off = Color.FromHex("#D9D4CC");

    /// <summary>The flags shown, each with its label.</summary>
    public static readonly (string Label, Func<AdsManager, bool> Read)[] Flags =
    [
        ("AdMob banner", static a => a.AdmobBannerLoaded),
        ("Audience Network banner", static a => a.FaceBookBannerLoaded),
        ("Vendor banner", static a => a.VendorBannerLoaded),
        ("AdMob interstitial", static a => a.AdmobInterstitialReady),
        ("AppLovin interstitial", static a => a.Networks.AppLovin.HasPreloadedInterstitial()),
        ("Audience Network interstitial", static a => a.isLoaded_Interstitial_FB),
        ("Chartboost interstitial", static a => a.Networks.Chartboost.HasInterstitial(Platform.Ads.ChartboostClient.DefaultLocation)),
        ("Vendor video", static a => a.Networks.VendorAds.IsReady(a.Vendor_Android_Video_PlacementId)),
        ("AppLovin rewarded", static a => a.Networks.AppLovin.IsRewardedInterstitialReady()),
        ("AdMob rewarded", static a => a.AdmobRewardedReady),
        ("Vendor rewarded", static a => a.Networks.VendorAds.IsReady(a.Vendor_Android_RewardVideo_PlacementId)),
        ("Audience Network rewarded", static a => a.isLoaded_RewardAd_FB),
    ];

    public Image[] Dots = [];
    public AdsButtoncalling? Panel;

    /// <summary>
    /// No mask of twelve flags can equal -1, which has all 32 bits set, so the first pass that gets
    /// as far as the comparison paints the dots.
    /// </summary>
    int shown = -1;

    protected override void Update()
    {
        // With no AdsManager registered nothing is read, and the dots keep their last colours.
        if (Panel is null || World.Singles.Get<AdsManager>() is null) return;
        var ads = Panel.Ads;
        int mask = 0;
        for (int i = 0; i < Flags.Length && i < Dots.Length; i++)
            if (Flags[i].Read(ads)) mask |= 1 << i;
        if (mask == shown) return;
        shown = mask;
        // With flags 0 and 3 set the mask is 1 + 8 = 9, so dots 0 and 3 turn On and the rest Off.
        for (int i = 0; i < Dots.Length; i++) Dots[i].Color = (mask & (1 << i)) != 0 ? On : Off;
    }
}
