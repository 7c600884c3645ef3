/*
 * Checks where the ads service takes its settings from, which links it opens and when it writes
 * diagnostic lines. Tests that need an override write the file to a temporary folder and make it
 * the world's data folder before StartService, because the service reads its settings as it
 * starts. Results are read from the service's fields, the simulated networks and the game log.
 */
using Housewarming.Engine;
using Housewarming.Game.Ads;

namespace Housewarming.Game.Tests.Ads;

public sealed class AdsSettingsTests : IDisposable
{
    /// <summary>
    /// Each test has its own folder, as xUnit builds a new instance per test, and Dispose deletes
    /// it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("hw-ads-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheShippedSettingsLeaveEveryKeyAndLinkToTheOperator()
    {
        var game = new AdsGame();
        var ads = game.StartService();
        Assert.Equal("", ads.applovinAndroidKey);
        Assert.Equal("", ads.PrivacyPloicyURL_Android);
        Assert.Equal("", ads.admob_Interstitial_AndroidId);
        Assert.Equal("rewardedVideo", ads.Vendor_Android_RewardVideo_PlacementId);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("Ad settings"));
    }

    [Fact]
    public void AFileInThePlayersDataFolderOverridesTheKeysItNames()
    {
        // Two valid keys, one unknown name and one value that is not a text: the last two must
        // each cause a log line without spoiling the others.
        File.WriteAllText(Path.Combine(folder, AdsSettings.FileName),
            """{ "rateUsLink_Android": "https://example.org/rate", "applovinAndroidKey": "operator-key", "nonsense": "x", "debugLogEnable": true }""");
        var game = new AdsGame();
        game.World.DataFolder = folder;

        var ads = game.StartService();

        Assert.Equal("https://example.org/rate", ads.rateUsLink_Android);
        // Read from the network and not the service, to show that the overridden key is the one
        // handed on at start.
        Assert.Equal("operator-key", game.Networks.AppLovin.SdkKey);
        // The file does not name this key, so its shipped value stays.
        Assert.Equal("video", ads.Vendor_Android_Video_PlacementId);
        Assert.Contains(game.Log, l => l.Contains("'nonsense'"));
        Assert.Contains(game.Log, l => l.Contains("'debugLogEnable' should be a text"));
    }

    [Fact]
    public void ABrokenOverrideFileIsSkippedWithALogLine()
    {
        File.WriteAllText(Path.Combine(folder, AdsSettings.FileName), "{ not json");
        var game = new AdsGame();
        game.World.DataFolder = folder;
        var ads = game.StartService();
        // A file that cannot be parsed leaves the shipped values in force, and the service still
        // starts.
        Assert.Equal("banner", ads.Vendor_Android_Banner_PlacementId);
        Assert.Contains(game.Log, l => l.Contains("not valid JSON"));
    }

    /// <summary>A link, and whether it reaches the desktop's opener.</summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void OnlyHttpAndHttpsLinksAreOpened(string link, bool opened)
    {
        var game = new AdsGame();
        var opens = new List<Uri>();
        // Collects the links in a list, so the test opens no browser.
        game.World.UrlOpener = opens.Add;
        var ads = game.StartService();
        // All three links get the same value, so the three calls below open either three links or
        // none.
        ads.rateUsLink_Android = ads.moreAppsLink_Android = ads.PrivacyPloicyURL_Android = link;

        ads.RateUs();
        ads.MoreApps();
        ads.PrivacyPolicy();

        Assert.Equal(opened ? 3 : 0, opens.Count);
        if (link.Length == 0) Assert.Contains(game.Log, l => l.Contains("No link is set for PrivacyPloicyURL_Android"));
    }

    [Fact]
    public void DiagnosticLinesAppearOnlyWithDebugLogOn()
    {
        var quiet = new AdsGame();
        quiet.StartService().ShowInterstitial_FB();
        Assert.DoesNotContain(quiet.Log, l => l.Contains(" At Adsmanager") || l.Contains("Interstitial ad loaded."));

        var chatty = new AdsGame();
        // The flag is set through configure, before the service's first frame, so that the
        // InitAllAds line from start-up is logged too.
        var ads = chatty.StartService(a => a.debugLogEnable = true);
        ads.HideBanner();
        ads.ShowInterstitial_FB();
        // On a list, Contains compares whole lines, so these texts must match exactly, unlike the
        // substring checks above.
        Assert.Contains("InitAllAds At Adsmanager", chatty.Log);
        Assert.Contains("HideBanner At Adsmanager", chatty.Log);
        Assert.Contains("ShowInterstitial_FB At Adsmanager", chatty.Log);
        Assert.Contains("Interstitial ad loaded.", chatty.Log);
    }
}
