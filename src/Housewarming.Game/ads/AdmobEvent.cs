/*
 * Forwards the events of AdMob ad objects to the AdsManager found through the parent lookup. The
 * manager calls the matching Register method after creating an ad and before loading it, so the
 * handlers are attached when the answer comes. A banner's answer also reaches AdmobBannerAnswered,
 * where a failure starts the vendor banner; the other events end as diagnostic lines.
 */
using Housewarming.Engine;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Ads;

/// <summary>Receives AdMob's banner, interstitial and rewarded-ad events; only the banner's change the manager's state.</summary>
public sealed class AdmobEvent : Component
{
    AdsManager? ads;

    /// <summary>
    /// Looked up on first use and kept; a lookup that finds nothing is repeated at the next event.
    /// </summary>
    AdsManager? Ads => ads ??= GetComponentInParent<AdsManager>();

    public void RegisterBanner(BannerAd banner)
    {
        banner.Loaded += () =>
        {
            Ads?.Event("Banner ad loaded.");
            Ads?.AdmobBannerAnswered(true);
        };
        banner.FailedToLoad += error =>
        {
            Ads?.Event("Banner failed to load with error: " + error);
            Ads?.AdmobBannerAnswered(false);
        };
    }

    public void RegisterInterstitial(FullScreenAd interstitial)
    {
        interstitial.Loaded += () => Ads?.Event("Interstitial ad loaded.");
        interstitial.FailedToLoad += error => Ads?.Event("Interstitial failed to load with error: " + error);
        interstitial.Opened += () => Ads?.Event("Interstitial ad opened.");
        interstitial.Closed += () => Ads?.Event("Interstitial ad closed.");
    }

    public void RegisterRewarded(FullScreenAd rewarded)
    {
        rewarded.Loaded += () => Ads?.Event("Rewarded ad loaded.");
        rewarded.FailedToLoad += error => Ads?.Event("Rewarded ad failed to load with error: " + error);
        rewarded.Opened += () => Ads?.Event("Rewarded ad opened.");
        rewarded.Rewarded += () => Ads?.Event("Rewarded ad earned its reward.");
        rewarded.Closed += () => Ads?.Event("Rewarded ad closed.");
    }
}
