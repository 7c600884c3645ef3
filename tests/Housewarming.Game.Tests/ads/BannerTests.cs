/*
 * Checks which network supplies the banner and when strips appear or go. Audience Network is tried
 * first, then AdMob, then the vendor network, which is polled until its placement is ready. Tests
 * steer this through the simulated networks' fill and read the strips on the simulated screen,
 * letting world time pass for loads and delays.
 */
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

public class BannerTests
{
    const string AdMob = "AdMob", Audience = "Audience Network", Vendor = "Vendor Ads";

    /// <summary>
    /// Network names of the strips now on screen, so a test can compare both their number and their
    /// source.
    /// </summary>
    static string[] Strips(AdsGame game) => game.Networks.Screen.VisibleBanners.Select(b => b.Network.Name).ToArray();

    [Fact]
    public void TheFirstBannerComesFromAudienceNetworkAtItsPositionAfterConsent()
    {
        var game = new AdsGame();
        var ads = game.StartService();
        Assert.True(ads.FaceBookBannerLoaded);
        var banner = Assert.Single(game.Networks.Screen.VisibleBanners);
        Assert.Equal((Audience, BannerPosition.Top), (banner.Network.Name, banner.Position));
    }

    [Fact]
    public void AFailedAudienceNetworkBannerFallsBackToAdmob()
    {
        var game = new AdsGame();
        game.OnlyFill(AdMob);
        var ads = game.StartService();
        // StartService already runs about a second; this one gives the AdMob request time to
        // answer after the first failure.
        game.World.RunFor(1f);

        Assert.False(ads.FaceBookBannerLoaded);
        Assert.True(ads.AdmobBannerLoaded);
        Assert.Equal([AdMob], Strips(game));
        Assert.Equal("0", game.Networks.Admob.LastRequest?.Extra("npa"));
    }

    [Fact]
    public void WhenAdmobFailsTooTheVendorBannerShowsOnceItsPlacementIsReady()
    {
        var game = new AdsGame();
        // With no names given, OnlyFill sets each network to never fill.
        game.OnlyFill();
        var ads = game.StartService();
        game.World.RunFor(3f);
        Assert.Empty(Strips(game));

        game.Networks.VendorAds.Fill = AdFill.Always;
        ads.InitAllAds();
        game.World.RunFor(1.1f);

        Assert.True(ads.VendorBannerLoaded);
        Assert.Equal([Vendor], Strips(game));
    }

    [Fact]
    public void HideBannerTakesEveryStripAwayAndClearsTheFlags()
    {
        var game = new AdsGame();
        var ads = game.StartService();
        // Switching the Audience Network banner off does not remove the strip already showing, so
        // the AdMob request adds a second one. It also makes AdMob the only strip when the banner
        // is shown again below.
        ads.EnableFaceBook_Banner = false;
        ads.RequestBanner_Admob();
        game.World.RunFor(1f);
        Assert.Equal(2, Strips(game).Length);

        ads.HideBanner();
        game.World.Step(1f / 60f);

        Assert.Empty(Strips(game));
        Assert.False(ads.AdmobBannerLoaded || ads.FaceBookBannerLoaded || ads.VendorBannerLoaded);

        ads.ShowBanner(0.5f);
        // ShowBanner waits for its delay of 0.5 seconds: nothing after 0.4, a strip by 0.6.
        game.World.RunFor(0.4f);
        Assert.Empty(Strips(game));
        game.World.RunFor(0.2f);
        Assert.Equal([AdMob], Strips(game));
    }

    [Theory]
    [InlineData("Gameplay")]
    [InlineData("LoadingScene")]
    public void StartingStraightInTheLoadingOrHomeSceneLeavesNoBannerOverTheHome(string scene)
    {
        var game = new AdsGame();
        // Both preferences are saved before the scene loads, so the home starts with cutscene and
        // tutorial marked as 1.
        game.World.Prefs.SetInt(Housewarming.Game.Home.PreferenceKeys.Cutscene, 1);
        game.World.Prefs.SetInt(Housewarming.Game.Home.PreferenceKeys.Tutorial, 1);
        game.World.Scenes.Load(scene);
        game.World.RunFor(6f);

        Assert.Equal("Gameplay", game.World.Scenes.ActiveName);
        Assert.Empty(Strips(game));
    }

    [Fact]
    public void HidingTheBannerStopsTheVendorPollSoNoStripComesLater()
    {
        var game = new AdsGame();
        game.OnlyFill();
        var ads = game.StartService();
        // Three menu visits, each asking for the banner while no network has one.
        for (int visit = 0; visit < 3; visit++)
        {
            ads.ShowBanner(0.5f);
            // Longer than the 0.5 second delay, so each visit really makes its request before the
            // next begins.
            game.World.RunFor(1f);
        }
        ads.HideBanner();

        // The same steps bring up a vendor banner in the test where AdMob fails too; here
        // HideBanner came first, so three seconds must pass without one.
        game.Networks.VendorAds.Fill = AdFill.Always;
        ads.InitAllAds();
        game.World.RunFor(3f);

        Assert.Empty(Strips(game));
    }
}
