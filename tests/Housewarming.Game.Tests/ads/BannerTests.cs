using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

public class BannerTests
{
    const string AdMob = "AdMob", Audience = "Audience Network", Vendor = "Vendor Ads";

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
        ads.EnableFaceBook_Banner = false;
        ads.RequestBanner_Admob();
        game.World.RunFor(1f);
        Assert.Equal(2, Strips(game).Length);

        ads.HideBanner();
        game.World.Step(1f / 60f);

        Assert.Empty(Strips(game));
        Assert.False(ads.AdmobBannerLoaded || ads.FaceBookBannerLoaded || ads.VendorBannerLoaded);

        ads.ShowBanner(0.5f);
        game.World.RunFor(0.4f);
        Assert.Empty(Strips(game));
        game.World.RunFor(0.2f);
        Assert.Equal([AdMob], Strips(game));
    }
}
