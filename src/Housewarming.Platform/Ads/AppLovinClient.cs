/*
 * Keeps one interstitial and one rewarded ad ready, and turns their events into text messages for
 * a scene object chosen by name. A load method creates a fresh ad, wires its handlers and starts
 * the load; the matching show method then puts it on screen. Showing uses up the ad's loaded
 * state, so another load call is needed before the next show. Both kinds report through Send,
 * which records the message and then delivers it.
 */
using Housewarming.Engine;

namespace Housewarming.Platform.Ads;

/// <summary>
/// The offline AppLovin client: one preloaded interstitial and one rewarded interstitial at a time, and its
/// events sent as text messages to every <see cref="IAppLovinMessageReceiver"/> on a named scene object.
/// </summary>
public sealed class AppLovinClient : SimulatedNetwork
{
    /// <summary>
    /// Null until the first preload. After a show the used ad stays here, neither loaded nor
    /// loading, until the next preload replaces it.
    /// </summary>
    FullScreenAd? interstitial;
    FullScreenAd? rewarded;

    internal AppLovinClient(SimulatedAdNetworks hub) : base(hub, "AppLovin", Color.FromHex("#3FB68B")) { }

    public string SdkKey { get; private set; } = "";
    public string ReceiverName { get; private set; } = "";

    /// <summary>"true", "false", or empty while the player has not answered.</summary>
    public string UserConsent { get; private set; } = "";

    /// <summary>Every message sent, oldest first.</summary>
    public List<string> Sent { get; } = new();

    public void Initialize(string sdkKey)
    {
        SdkKey = sdkKey;
        IsInitialized = true;
        if (sdkKey.Length == 0) Note("No SDK key is set; the simulator serves placeholder ads anyway.");
    }

    public void SetEventReceiver(string objectName) => ReceiverName = objectName;

    public void SetHasUserConsent(string consent) => UserConsent = consent;

    public void PreloadInterstitial()
    {
        // A ready or loading ad is kept, so repeated calls start no second load. An ad that failed
        // or was shown passes this check and is replaced by a new object. If the old one is still
        // on screen, its own handlers still send HIDDENINTER when it closes.
        if (interstitial is { IsLoaded: true } or { IsLoading: true }) return;
        interstitial = NewFullScreenAd(AdKind.Interstitial, "interstitial");
        interstitial.Loaded += () => Send("LOADEDINTER");
        interstitial.FailedToLoad += _ => Send("LOADINTERFAILED");
        interstitial.Opened += () => Send("DISPLAYEDINTER");
        interstitial.Closed += () => Send("HIDDENINTER");
        interstitial.Load();
    }

    public bool HasPreloadedInterstitial() => interstitial is { IsLoaded: true };

    public void ShowInterstitial() => interstitial?.Show();

    public void LoadRewardedInterstitial()
    {
        if (rewarded is { IsLoaded: true } or { IsLoading: true }) return;
        rewarded = NewFullScreenAd(AdKind.Rewarded, "rewarded");
        rewarded.Loaded += () => Send("LOADEDREWARDED");
        rewarded.FailedToLoad += _ => Send("LOADREWARDEDFAILED");
        rewarded.Opened += () => Send("DISPLAYEDREWARDED");
        // Raised before Closed, so a receiver gets REWARDAPPROVEDINFO ahead of HIDDENREWARDED.
        rewarded.Rewarded += () => Send("REWARDAPPROVEDINFO");
        rewarded.Closed += () => Send("HIDDENREWARDED");
        rewarded.Load();
    }

    public bool IsRewardedInterstitialReady() => rewarded is { IsLoaded: true };

    public void ShowRewardedInterstitial() => rewarded?.Show();

    void Send(string message)
    {
        // Recorded before the receiver checks, so the message stays in Sent even when no object
        // gets it.
        Sent.Add(message);
        if (ReceiverName.Length == 0) return;
        // Looked up afresh for each message, so the receiver may appear or be replaced between two
        // events.
        var target = World.Find(ReceiverName);
        if (target is null) return;
        foreach (var component in target.Components)
            if (component is IAppLovinMessageReceiver receiver) receiver.OnAppLovinMessage(message);
    }
}
