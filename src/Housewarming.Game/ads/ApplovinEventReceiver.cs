/*
 * Sorts AppLovin's text messages by the marker words they contain, reports each one to the
 * AdsManager found among its parents, and asks for the next ad once an interstitial or rewarded
 * video is hidden.
 */
using Housewarming.Engine;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Ads;

/// <summary>On the object "ApplovinCustomEvents": AppLovin's text messages, which reload an ad after it was hidden.</summary>
public sealed class ApplovinEventReceiver : Component, IAppLovinMessageReceiver
{
    AdsManager? ads;

    AdsManager? Ads => ads ??= GetComponentInParent<AdsManager>();

    public void OnAppLovinMessage(string message)
    {
        if (Ads is not { } manager) return;
        var appLovin = manager.Networks.AppLovin;

        // Turns false only when no interstitial branch matches. The second chain runs either way
        // and reports the raw text only if it finds nothing either, so "LOADINTERFAILED" is
        // reported once and not again as an unknown message.
        bool known = true;
        if (message.Contains("DISPLAYEDINTER")) manager.Event("Applovin interstitial was displayed");
        else if (message.Contains("HIDDENINTER"))
        {
            manager.Event("Applovin interstitial was closed");
            appLovin.PreloadInterstitial();
        }
        else if (message.Contains("LOADEDINTER")) manager.Event("Applovin interstitial loaded");
        else if (message == "LOADINTERFAILED") manager.Event("Applovin interstitial failed to load");
        else known = false;

        if (message.Contains("REWARDAPPROVEDINFO")) manager.Event("Applovin rewarded video was approved");
        else if (message.Contains("LOADEDREWARDED")) manager.Event("Applovin rewarded video loaded");
        else if (message.Contains("LOADREWARDEDFAILED")) manager.Event("Applovin rewarded video failed to load");
        else if (message.Contains("HIDDENREWARDED"))
        {
            manager.Event("Applovin rewarded video was closed");
            appLovin.LoadRewardedInterstitial();
        }
        else if (!known) manager.Event("Applovin message: " + message);
    }
}
