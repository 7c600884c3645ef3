/*
 * Passes the vendor network's callbacks to the AdsManager found among its parents, which takes the
 * reports, holds the banner's readiness flag and starts the network again after each finished
 * video; without a manager they are dropped.
 */
using Housewarming.Engine;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Ads;

/// <summary>The vendor network's events: the banner placement's readiness, and a fresh start after every video.</summary>
public sealed class VendorAdsEventListener : Component, IVendorAdsListener
{
    AdsManager? ads;

    AdsManager? Ads => ads ??= GetComponentInParent<AdsManager>();

    public void OnReady(string placementId)
    {
        if (Ads is not { } manager) return;
        manager.Event("Vendor ad ready: " + placementId);
        if (placementId == manager.Vendor_Android_Banner_PlacementId) manager.VendorBannerLoaded = true;
    }

    public void OnError(string message) => Ads?.Event("Vendor ad error: " + message);

    public void OnStart(string placementId) => Ads?.Event("Vendor ad started: " + placementId);

    public void OnFinish(string placementId, VendorShowResult result)
    {
        if (Ads is not { } manager) return;
        manager.Event($"Vendor ad finished: {placementId} ({result})");
        // A failure on any placement, not just the banner's, clears the banner flag; other results
        // leave it as it was.
        if (result == VendorShowResult.Failed) manager.VendorBannerLoaded = false;
        manager.InitAgainAfterVendorAd();
    }
}
