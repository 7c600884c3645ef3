/*
 * Drives the ad test panel by turning button presses into calls on the shared AdsManager and
 * showing the outcome as a status line. Start lifts the interstitial pacing and fills in the fill
 * labels. Most buttons go through Report, which runs the operation and then writes its name, while
 * the network, fill and rewarded checks write their own text. The scene buttons bypass the ads and
 * load a neighbour in the build order.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Ads;

/// <summary>
/// The ad test panel: one button per ad operation, a switch per network, a fill choice per simulated network,
/// and the previous and next scenes of the build order.
/// </summary>
public sealed class AdsButtoncalling : Component
{
    static readonly AdFill[] FillCycle = [AdFill.Always, AdFill.Rate, AdFill.Never];

    public Text? Status;

    /// <summary>The fill buttons' labels, in the order of <see cref="SimulatedAdNetworks.Networks"/>.</summary>
    public Text[] FillLabels = [];

    AdsManager? ads;

    /// <summary>
    /// A missing or destroyed manager is replaced through GetInstance, which returns the live
    /// singleton or spawns one, so callers need no null check.
    /// </summary>
    public AdsManager Ads => ads is { IsDestroyed: false } ? ads : ads = AdsManager.GetInstance(World);

    protected override void Start()
    {
        // The test panel is for trying every operation now: no pacing between interstitials here.
        Ads.interstitialMinSeconds = 0f;
        var networks = Ads.Networks;
        // Stops at the shorter of the two lists, so a panel may have fewer labels than there are
        // networks, or more.
        for (int i = 0; i < FillLabels.Length && i < networks.Networks.Count; i++) ShowFill(i, networks.Networks[i]);
    }

    public void ShowBanner() => Report("Show banner", () => Ads.ShowBanner(0f));
    public void HideBanner() => Report("Hide banner", Ads.HideBanner);
    public void ShowInterstitial_Admob() => Report("AdMob interstitial chain", Ads.ShowInterstitial_Admob);
    public void ShowAppLovin() => Report("AppLovin interstitial chain", Ads.ShowAppLovin);
    public void ShowInterstitial_FB() => Report("Audience Network interstitial", Ads.ShowInterstitial_FB);
    public void ShowChartBoost() => Report("Chartboost interstitial chain", Ads.ShowChartBoost);
    public void ShowVendorAd() => Report("Vendor interstitial chain", Ads.ShowVendorAd);
    public void ShowRewardedVideo() => Report("Show rewarded video", Ads.ShowRewardedVideo);
    public void InitAllAds() => Report("Start the networks again", Ads.InitAllAds);
    public void RateUs() => Report("Rate us", Ads.RateUs);
    public void MoreApps() => Report("More apps", Ads.MoreApps);
    public void PrivacyPolicy() => Report("Privacy policy", Ads.PrivacyPolicy);
    public void Agree() => Report("Consent: agree", () => Ads.SetGDPRActivation(true));
    public void Decline() => Report("Consent: decline", () => Ads.SetGDPRActivation(false));

    public void CheckRewardedVideoIsAvailable()
    {
        // A false answer is more than a reading: the manager has by then asked the switched-on
        // networks for a rewarded video.
        bool available = Ads.CheckRewardedVideoIsAvailable();
        SetStatus(available ? "A rewarded video is ready." : "No rewarded video yet: every network was asked to load one.");
    }

    public void SetNetwork(AdNetworkPriorities network, bool on)
    {
        // Only the flag changes here; the manager reads it at its next operation, and an ad
        // already on screen is left alone.
        var a = Ads;
        switch (network)
        {
            case AdNetworkPriorities.Admob: a.Enable_AdmobAdNetwork = on; break;
            case AdNetworkPriorities.Vendor: a.Enable_VendorAdNetwork = on; break;
            case AdNetworkPriorities.chartboost: a.Enable_ChartboostAdNetwork = on; break;
            case AdNetworkPriorities.facebook: a.Enable_FaceBookAdNetwork = on; break;
            case AdNetworkPriorities.applovin: a.Enable_ApplovinAdNetwork = on; break;
        }
        SetStatus($"{network} switched {(on ? "on" : "off")}.");
    }

    /// <summary>Steps a simulated network's fill through always, a 50 % rate and never.</summary>
    public void CycleFill(int networkIndex)
    {
        var network = Ads.Networks.Networks[networkIndex];
        // IndexOf gives -1 for a fill outside the cycle, so the next step lands on entry 0. From
        // Never, at index 2, (2 + 1) % 3 = 0 wraps round to Always.
        int at = Array.IndexOf(FillCycle, network.Fill);
        network.Fill = FillCycle[(at + 1) % FillCycle.Length];
        ShowFill(networkIndex, network);
        SetStatus($"{network.Name} now fills: {FillName(network)}.");
    }

    public void PreviousScene() => LoadNeighbour(-1);

    public void NextScene() => LoadNeighbour(+1);

    void LoadNeighbour(int step)
    {
        var scenes = World.Scenes;
        int count = scenes.BuildOrder.Count;
        if (count == 0) return;
        // Outside the build order, "next" is its first scene and "previous" its last.
        int from = scenes.ActiveIndex;
        // C#'s % keeps the sign of the left side, hence the added count. With 4 scenes, stepping
        // back from 0 gives -1 % 4 = -1, then (-1 + 4) % 4 = 3, the last scene.
        int index = from < 0 ? (step > 0 ? 0 : count - 1) : ((from + step) % count + count) % count;
        scenes.Load(index);
    }

    void ShowFill(int index, SimulatedNetwork network)
    {
        if (index < FillLabels.Length) FillLabels[index].Value = "Fill: " + FillName(network);
    }

    static string FillName(SimulatedNetwork network) => network.Fill switch
    {
        AdFill.Always => "always",
        AdFill.Never => "never",
        _ => $"{network.FillRate:P0}",
    };

    void Report(string what, Action operation)
    {
        // The status tells that the operation was called, not that an ad appeared; if it throws,
        // the old status stays.
        operation();
        SetStatus(what + ".");
    }

    void SetStatus(string line)
    {
        if (Status is not null) Status.Value = line;
        Log("Ad test: " + line);
    }
}
