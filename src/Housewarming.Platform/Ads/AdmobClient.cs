using Housewarming.Engine;

namespace Housewarming.Platform.Ads;

/// <summary>The offline AdMob client: initialise with the app id, then banner views, interstitials and rewarded ads, one object each.</summary>
public sealed class AdmobClient : SimulatedNetwork
{
    /// <summary>Units that always serve test ads, for builds that must never show live ones.</summary>
    public const string TestBannerUnit = "test-banner";
    public const string TestInterstitialUnit = "test-interstitial";
    public const string TestRewardedUnit = "test-rewarded";

    internal AdmobClient(SimulatedAdNetworks hub) : base(hub, "AdMob", Color.FromHex("#4C9BE8")) { }

    public string AppId { get; private set; } = "";

    public void Initialize(string appId)
    {
        AppId = appId;
        IsInitialized = true;
    }

    public FullScreenAd CreateInterstitial(string unit) => NewFullScreenAd(AdKind.Interstitial, unit);

    public FullScreenAd CreateRewarded(string unit) => NewFullScreenAd(AdKind.Rewarded, unit);

    public BannerAd CreateBanner(string unit, BannerPosition position) => NewBanner(unit, position);
}
