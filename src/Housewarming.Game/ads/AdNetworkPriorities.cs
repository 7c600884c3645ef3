/*
 * Picks the interstitial chain to start or the network switch to set.
 */
namespace Housewarming.Game.Ads;

public enum AdNetworkPriorities
{
    Admob = 0,
    Vendor = 1,
    chartboost = 2,
    facebook = 3,
    applovin = 4,
}
