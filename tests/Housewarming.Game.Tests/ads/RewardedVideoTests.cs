/*
 * Checks which network supplies a rewarded video, what asking for one makes the networks load, and
 * how the video holds the game until it may be closed. Checking and showing are separate calls
 * with their own order: CheckRewardedVideoIsAvailable only answers, and ShowRewardedVideo then
 * picks a network itself. All tests but the one with nothing loaded switch RewardedVideoActive on
 * in the start callback. The last two go on past the countdown to closing and reloading.
 */
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

public class RewardedVideoTests
{
    const string AdMob = "AdMob", Audience = "Audience Network", AppLovin = "AppLovin", Vendor = "Vendor Ads";

    [Fact]
    public void AppLovinAnswersTheCheckButTheAudienceNetworkVideoIsTheOneShown()
    {
        var game = new AdsGame();
        game.OnlyFill(AppLovin, Audience);
        var ads = game.StartService(a => a.RewardedVideoActive = true);
        Assert.True(ads.CheckRewardedVideoIsAvailable());

        ads.ShowRewardedVideo();

        Assert.Equal(new ShownAd(Audience, AdKind.Rewarded, ""), game.Networks.Screen.Current);
        Assert.False(ads.isLoaded_RewardAd_FB);
        // AppLovin's video is still ready and Audience Network's flag has dropped, which shows
        // whose ad was used up.
        Assert.True(game.Networks.AppLovin.IsRewardedInterstitialReady());
    }

    /// <summary>The networks with a rewarded video ready, and the one shown.</summary>
    [Theory]
    [InlineData(new[] { Audience, AppLovin, AdMob, Vendor }, Audience)]
    [InlineData(new[] { AppLovin, AdMob, Vendor }, AppLovin)]
    [InlineData(new[] { AdMob, Vendor }, AdMob)]
    [InlineData(new[] { Vendor }, Vendor)]
    public void ShowingTakesAudienceNetworkThenAppLovinThenAdmobThenTheVendor(string[] ready, string shown)
    {
        var game = new AdsGame();
        game.OnlyFill(ready);
        var ads = game.StartService(a => a.RewardedVideoActive = true);
        // Gives the loads time to finish, since the check on the next line must already find a
        // video.
        game.World.RunFor(1f);
        Assert.True(ads.CheckRewardedVideoIsAvailable());

        ads.ShowRewardedVideo();

        Assert.Equal(shown, game.ShownNetwork);
        Assert.Single(game.Networks.Shown);
    }

    [Fact]
    public void WithNothingLoadedTheCheckIsFalseAndEveryNetworkStartsLoadingAVideo()
    {
        var game = new AdsGame();
        game.OnlyFill();
        var ads = game.StartService();
        // Counted after start-up, so the comparison covers just the two calls below. Together they
        // must start exactly one load per network, not one for the check and another for the show;
        // the vendor is also initialised once more.
        var before = game.Networks.Networks.ToDictionary(n => n.Name, n => n.LoadsStarted(AdKind.Rewarded));
        int vendorStarts = game.Networks.VendorAds.Initializations;

        Assert.False(ads.CheckRewardedVideoIsAvailable());
        ads.ShowRewardedVideo();

        Assert.Empty(game.Networks.Shown);
        foreach (var name in new[] { AppLovin, AdMob, Vendor, Audience })
            Assert.Equal(before[name] + 1, game.Network(name).LoadsStarted(AdKind.Rewarded));
        Assert.Equal(vendorStarts + 1, game.Networks.VendorAds.Initializations);
    }

    [Fact]
    public void ARewardedVideoPausesTheGameAndCanBeClosedOnlyAfterItsRealTimeCountdown()
    {
        var game = new AdsGame();
        game.OnlyFill(Audience);
        var ads = game.StartService(a => a.RewardedVideoActive = true);
        // A scale other than 1 shows that closing the video puts back the speed that was in force
        // before it, rather than simply setting normal speed.
        game.World.Clock.TimeScale = 0.5f;

        ads.ShowRewardedVideo();
        Assert.Equal(0f, game.World.Clock.TimeScale);
        // The game's time scale is zero here, yet the countdown moves on because it follows real
        // time. At 4.5 seconds there is no close button and Close refuses; at 5.1 the button can
        // be clicked.
        game.World.RunFor(4.5f);
        Assert.Null(game.World.Find(AdScreen.CloseButtonName));
        Assert.False(game.Networks.Screen.Close());

        game.World.RunFor(0.6f);
        game.Click(AdScreen.CloseButtonName);

        Assert.Null(game.Networks.Screen.Current);
        Assert.Equal(0.5f, game.World.Clock.TimeScale);
        Assert.True(ads.didClose_Reward);
    }

    [Fact]
    public void AppLovinReloadsItsRewardedVideoWhenOneIsHidden()
    {
        var game = new AdsGame();
        game.OnlyFill(AppLovin);
        var ads = game.StartService(a => a.RewardedVideoActive = true);
        ads.ShowRewardedVideo();
        game.World.RunFor(5.1f);

        game.Networks.Screen.Close();
        game.World.RunFor(1f);

        Assert.Contains("REWARDAPPROVEDINFO", game.Networks.AppLovin.Sent);
        // Index ^2 is the last entry but one, so exactly one entry follows the hidden notice. The
        // next line shows that a new video has been loaded by then.
        Assert.Equal("HIDDENREWARDED", game.Networks.AppLovin.Sent[^2]);
        Assert.True(game.Networks.AppLovin.IsRewardedInterstitialReady());
    }
}
