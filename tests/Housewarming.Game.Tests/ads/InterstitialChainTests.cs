/*
 * Runs the ad service's show operations and checks which network's interstitial appears and which
 * networks are asked for a new load. Where a test limits the networks, it calls OnlyFill before
 * StartService, so the loads begun at start-up already follow that choice. Table supplies the rows
 * of the first theory, and its operation names are the keys of Operations. The other tests follow
 * one Audience Network ad through closing and reloading, press Play on the menu, and run the
 * chains by priority. Results are read from ShownNetwork and Networks.Shown.
 */
using Housewarming.Game.Home;
using Housewarming.Game.Ads;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

public class InterstitialChainTests
{
    const string AdMob = "AdMob", Audience = "Audience Network", AppLovin = "AppLovin", Chartboost = "Chartboost", Vendor = "Vendor Ads";

    /// <summary>
    /// Theory rows carry plain strings, so this turns an operation's name back into a call. Both
    /// sides use nameof and so follow a rename together; a row naming an operation that is absent
    /// here fails with a KeyNotFoundException at the lookup.
    /// </summary>
    static readonly Dictionary<string, Action<AdsManager>> Operations = new()
    {
        [nameof(AdsManager.ShowInterstitial_Admob)] = a => a.ShowInterstitial_Admob(),
        [nameof(AdsManager.ShowAppLovin)] = a => a.ShowAppLovin(),
        [nameof(AdsManager.ShowChartBoost)] = a => a.ShowChartBoost(),
        [nameof(AdsManager.ShowVendorAd)] = a => a.ShowVendorAd(),
        [nameof(AdsManager.ShowInterstitial_FB)] = a => a.ShowInterstitial_FB(),
    };

    /// <summary>Operation, the networks that have an interstitial, the one switched off, what is shown, who starts a new load.</summary>
    public static TheoryData<string, string[], string, string?, string[]> Table() => new()
    {
        { nameof(AdsManager.ShowInterstitial_Admob), [AdMob, AppLovin], "", AdMob, [AdMob] },
        { nameof(AdsManager.ShowInterstitial_Admob), [AppLovin, Audience], "", AppLovin, [AdMob] },
        { nameof(AdsManager.ShowInterstitial_Admob), [AppLovin, Audience], AdMob, null, [] },
        { nameof(AdsManager.ShowAppLovin), [AppLovin, Audience], "", AppLovin, [] },
        { nameof(AdsManager.ShowAppLovin), [Audience], "", Audience, [AppLovin] },
        { nameof(AdsManager.ShowAppLovin), [Audience], AppLovin, null, [] },
        { nameof(AdsManager.ShowChartBoost), [Chartboost, Audience], "", Chartboost, [] },
        { nameof(AdsManager.ShowChartBoost), [Audience], "", Audience, [Chartboost] },
        { nameof(AdsManager.ShowChartBoost), [Audience], Chartboost, null, [] },
        { nameof(AdsManager.ShowVendorAd), [Vendor, Audience], "", Vendor, [] },
        { nameof(AdsManager.ShowVendorAd), [Audience], "", Audience, [] },
        { nameof(AdsManager.ShowVendorAd), [Audience], Vendor, null, [] },
        { nameof(AdsManager.ShowInterstitial_FB), [Audience], "", Audience, [] },
        { nameof(AdsManager.ShowInterstitial_FB), [AppLovin], "", null, [Audience] },
        { nameof(AdsManager.ShowInterstitial_FB), [AppLovin], Audience, null, [] },
        // Nothing anywhere: the chain runs to its end, and each link asks for an ad for next time.
        { nameof(AdsManager.ShowInterstitial_Admob), [], "", null, [AdMob, AppLovin, Audience] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachChainShowsTheFirstReadyNetworkOrEndsAtAudienceNetwork(string operation, string[] filling, string switchedOff, string? shown, string[] loadsAgain)
    {
        var game = new AdsGame();
        game.OnlyFill(filling);
        var ads = game.StartService(a => AdsGame.SwitchOff(a, switchedOff));
        // Taken after the service has started, so loads begun at start-up are not counted as the
        // operation's own.
        var loadsBefore = game.Networks.Networks.ToDictionary(n => n.Name, n => n.LoadsStarted(AdKind.Interstitial));

        Operations[operation](ads);

        Assert.Equal(shown, game.ShownNetwork);
        // At most one ad per call: a chain has to stop at the network that shows, not run on to
        // the next.
        Assert.Equal(shown is null ? 0 : 1, game.Networks.Shown.Count);
        foreach (var network in game.Networks.Networks)
        {
            // Networks listed in loadsAgain must start at least one load, and a switched-off
            // network none. The rest are left open: when AdMob has nothing and AppLovin is shown,
            // AdMob must load again, but AppLovin's own count is not checked.
            int started = network.LoadsStarted(AdKind.Interstitial) - loadsBefore[network.Name];
            if (loadsAgain.Contains(network.Name)) Assert.True(started > 0, $"{network.Name} should start a new interstitial load");
            else if (network.Name == switchedOff) Assert.Equal(0, started);
        }
    }

    [Fact]
    public void AnAudienceNetworkInterstitialIsShownOnceThenReloadedWhenClosed()
    {
        var game = new AdsGame();
        game.OnlyFill(Audience);
        var ads = game.StartService();
        Assert.True(ads.isLoaded_Interstitial_FB);

        ads.ShowInterstitial_FB();
        Assert.False(ads.isLoaded_Interstitial_FB);
        // The loaded flag is already down, so this second call has nothing to show and Shown stays
        // at one entry.
        ads.ShowInterstitial_FB();
        Assert.Single(game.Networks.Shown);

        Assert.True(game.Networks.Screen.Close());
        Assert.True(ads.didClose);
        // Closing raised didClose. Within this second the reload finishes, which raises the loaded
        // flag again and has cleared didClose, so the service is back where it began.
        game.World.RunFor(1f);
        Assert.True(ads.isLoaded_Interstitial_FB);
        Assert.False(ads.didClose);
    }

    /// <summary>
    /// Three presses give three results although AdMob, AppLovin and Audience Network all fill:
    /// nothing, then AppLovin, then Audience Network. The outcome therefore depends on how often
    /// Play was pressed, not just on which ads are ready.
    /// </summary>
    [Fact]
    public void WithAdmobOffTheFirstPlayPressShowsNothingAndTheSecondReachesAppLovin()
    {
        var game = new AdsGame();
        game.OnlyFill(AdMob, AppLovin, Audience);
        game.StartService(a => a.Enable_AdmobAdNetwork = false);
        var menu = game.World.Create("Menu").AddComponent<MainGameMenu>();

        menu.Play();
        Assert.Null(game.ShownNetwork);

        menu.Play();
        Assert.Equal(AppLovin, game.ShownNetwork);
        // Closed first so that the third press is not made with AppLovin's ad still on the screen.
        game.Networks.Screen.Close();

        menu.Play();
        Assert.Equal(Audience, game.ShownNetwork);
    }

    /// <summary>
    /// OnlyFill is not called here, so the default fill of AdsGame applies. The named network has
    /// to have an ad ready itself, or a fall-back in its chain would be reported instead.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkPriorities.Admob, AdMob)]
    [InlineData(AdNetworkPriorities.Vendor, Vendor)]
    [InlineData(AdNetworkPriorities.chartboost, Chartboost)]
    [InlineData(AdNetworkPriorities.facebook, Audience)]
    [InlineData(AdNetworkPriorities.applovin, AppLovin)]
    public void APriorityNamesTheNetworkWhoseChainRuns(AdNetworkPriorities priority, string network)
    {
        var game = new AdsGame();
        var ads = game.StartService();
        ads.Show_Priority_InterStitialAd(priority);
        Assert.Equal(network, game.ShownNetwork);
    }
}
