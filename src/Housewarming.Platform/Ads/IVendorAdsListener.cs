namespace Housewarming.Platform.Ads;

/// <summary>The events of the engine vendor's ad network.</summary>
public interface IVendorAdsListener
{
    /// <summary>A placement has an ad ready; for the banner placement, the banner is up.</summary>
    void OnReady(string placementId);

    void OnError(string message);

    void OnStart(string placementId);

    void OnFinish(string placementId, VendorShowResult result);
}
