/*
 * Moves the world's clock forward between show calls to check when interstitialMinSeconds holds an
 * interstitial back, and how that setting is read from the settings file. A refused call is
 * recognised by an empty ShownNetwork and by the log line that Skips counts. The pacing tests set
 * the limit in the StartService callback, while the settings test reads it straight from the
 * service.
 */
using Housewarming.Game.Ads;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

/// <summary>The operator's interstitialMinSeconds: the least real time between two interstitials, and from the start to the first.</summary>
public sealed class InterstitialPacingTests : IDisposable
{
    const string AdMob = "AdMob", AppLovin = "AppLovin", Audience = "Audience Network";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("hw-pacing-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static int Skips(AdsGame game) => game.Log.Count(l => l.StartsWith("Interstitial skipped"));

    [Fact]
    public void ByDefaultNoInterstitialComesInTheFirstTwoMinutesOrWithinTwoMinutesOfTheLast()
    {
        var game = new AdsGame();
        Assert.Equal(120f, AdsManager.GetInstance(game.World).interstitialMinSeconds);
        game.OnlyFill(AppLovin, Audience);
        var ads = game.StartService(a => a.interstitialMinSeconds = AdsManager.DefaultInterstitialMinSeconds);
        int appLovinLoads = game.Network(AppLovin).LoadsStarted(AdKind.Interstitial);

        // Too soon: skipped with one line for the whole chain, whose fall-backs still run (AdMob asks again,
        // AppLovin preloads) as if nobody had one ready.
        ads.ShowInterstitial_Admob();
        Assert.Null(game.ShownNetwork);
        Assert.Equal(1, Skips(game));
        Assert.True(game.Network(AppLovin).LoadsStarted(AdKind.Interstitial) >= appLovinLoads);
        Assert.True(ads.isLoaded_Interstitial_FB);

        // Subtracting RealNow makes this stop at real second 119.5 however much time start-up has
        // used. That is just short of the 120 second limit, and the next run of one second passes
        // it.
        game.World.RunFor(119.5f - (float)game.World.Clock.RealNow);
        ads.ShowChartBoost();
        Assert.Null(game.ShownNetwork);
        Assert.Equal(2, Skips(game));

        game.World.RunFor(1f);
        ads.ShowInterstitial_Admob();
        Assert.Equal(AppLovin, game.ShownNetwork);
        game.Networks.Screen.Close();

        // The limit now counts from the interstitial just shown: 60 seconds later is too soon, 60
        // + 61 = 121 is enough.
        game.World.RunFor(60f);
        ads.ShowInterstitial_FB();
        Assert.Null(game.ShownNetwork);
        game.World.RunFor(61f);
        ads.ShowInterstitial_FB();
        Assert.Equal(Audience, game.ShownNetwork);
    }

    /// <summary>
    /// The two shows follow each other with no world time between them, so any gap still enforced
    /// at zero would stop the second and leave a skip line.
    /// </summary>
    [Fact]
    public void ZeroShowsOneWheneverANetworkHasOne()
    {
        var game = new AdsGame();
        game.OnlyFill(AdMob, Audience);
        var ads = game.StartService(a => a.interstitialMinSeconds = 0f);

        ads.ShowInterstitial_Admob();
        Assert.Equal(AdMob, game.ShownNetwork);
        game.Networks.Screen.Close();
        ads.ShowInterstitial_FB();
        Assert.Equal(Audience, game.ShownNetwork);
        Assert.Equal(0, Skips(game));
    }

    /// <summary>
    /// The first value is raw JSON, so the quoted word reaches the file as a string. A string and a
    /// negative number both leave the default of 120 and log a complaint, while zero is a valid
    /// value and is taken quietly.
    /// </summary>
    [Theory]
    [InlineData("0", 0f, false)]
    [InlineData("45.5", 45.5f, false)]
    [InlineData("\"soon\"", 120f, true)]
    [InlineData("-3", 120f, true)]
    public void TheSettingIsANumberInTheAdSettingsFile(string json, float seconds, bool complaint)
    {
        // With two dollar signs single braces are literal text and double braces insert a value,
        // so the second row writes { "interstitialMinSeconds": 45.5 }.
        File.WriteAllText(Path.Combine(folder, AdsSettings.FileName), $$"""{ "interstitialMinSeconds": {{json}} }""");
        var game = new AdsGame();
        game.World.DataFolder = folder;
        Assert.Equal(seconds, AdsManager.GetInstance(game.World).interstitialMinSeconds);
        Assert.Equal(complaint, game.Log.Exists(l => l.Contains("'interstitialMinSeconds' should be a number")));
    }
}
