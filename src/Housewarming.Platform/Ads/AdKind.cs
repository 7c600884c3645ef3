/*
 * Separates the ad formats the simulated networks load and the ad screen draws; a full-screen ad
 * counts down before closing when it is Rewarded.
 */
namespace Housewarming.Platform.Ads;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
