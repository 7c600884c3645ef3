using Housewarming.Engine;

namespace Housewarming.Platform.Ads;

/// <summary>The offline Audience Network client: banner views, interstitials and rewarded videos for a placement.</summary>
public sealed class AudienceNetworkClient : SimulatedNetwork
{
    /// <summary>The standard banner height, in points.</summary>
    public const int StandardBannerHeight = 50;

    internal AudienceNetworkClient(SimulatedAdNetworks hub) : base(hub, "Audience Network", Color.FromHex("#7A6FE0")) { }

    public void Initialize() => IsInitialized = true;

    public FullScreenAd CreateInterstitial(string placement) => NewFullScreenAd(AdKind.Interstitial, placement);

    public FullScreenAd CreateRewardedVideo(string placement) => NewFullScreenAd(AdKind.Rewarded, placement);

    /// <summary>A banner view of <paramref name="height"/> points; it appears where <see cref="BannerAd.Show(BannerPosition)"/> puts it.</summary>
    public BannerAd CreateBanner(string placement, int height = StandardBannerHeight) => NewBanner(placement, BannerPosition.Top);
}
