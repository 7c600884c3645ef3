/*
 * Checks the simulated networks themselves: when a load answers, how a random fill repeats, and
 * how the placeholder ad lies over the game. Two tests use a bare World and take their network
 * from SimulatedAdNetworks.For, while the last one needs the scenes and buttons of an AdsGame.
 * Answers arrive only as RunFor moves the world on, so each test chooses its run times around the
 * load time.
 */
using Housewarming.Engine;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

public class SimulatedNetworkTests
{
    static List<bool> Fills(int seed)
    {
        var world = new World(seed);
        var chartboost = SimulatedAdNetworks.For(world).Chartboost;
        chartboost.Fill = AdFill.Rate;
        chartboost.FillRate = 0.5f;
        chartboost.LoadSeconds = 0.2f;
        var results = new List<bool>();
        // Both handlers are attached before the first request, so the list holds every answer,
        // filled or failed, in the order of arrival.
        chartboost.DidCacheInterstitial += _ => results.Add(true);
        chartboost.DidFailToLoadInterstitial += (_, _) => results.Add(false);
        for (int i = 0; i < 40; i++)
        {
            chartboost.CacheInterstitial("Level " + i);
            world.RunFor(0.1f);
        }
        // Requests go out 0.1 seconds apart but take 0.2 to answer, so some are still open when
        // the loop ends. The last is made at 3.9 seconds and due at 4.1; this run reaches 4.3.
        world.RunFor(0.3f);
        return results;
    }

    [Fact]
    public void ARateFillIsDrawnFromTheWorldsSeededSourceAndAnswersAfterTheLoadTime()
    {
        var first = Fills(seed: 3);
        Assert.Equal(40, first.Count);
        Assert.Equal(first, Fills(seed: 3));
        // Without these two checks a source that always gave the same answer would pass the
        // comparison above.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void ALoadAnswersOnRealTimeEvenWhileTheGameIsPaused()
    {
        var world = new World();
        var admob = SimulatedAdNetworks.For(world).Admob;
        admob.LoadSeconds = 1f;
        var ad = admob.CreateInterstitial("unit");
        // With game time stopped, only real time can complete the load. The checks at 0.9 and 1.1
        // seconds lie on either side of the one second load time.
        world.Clock.TimeScale = 0f;
        ad.Load();
        world.RunFor(0.9f);
        Assert.False(ad.IsLoaded);
        world.RunFor(0.2f);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void ThePlaceholderAdCoversEveryCanvasNamesItsNetworkAndOutlivesASceneLoad()
    {
        var game = new AdsGame();
        game.World.Scenes.Load(Housewarming.Game.Scenes.SceneNames.AdTest);
        game.World.RunFor(1.5f);

        game.Click("AdMob interstitial");

        var overlay = game.World.Find("Placeholder Ad")!;
        Assert.True(overlay.RequireComponent<Housewarming.Engine.UI.Canvas>().SortOrder > 1000);
        Assert.Equal("Interstitial · AdMob", overlay.FindDeep("Title")!.RequireComponent<Housewarming.Engine.UI.Text>().Value);
        Assert.Equal(0f, game.World.Clock.TimeScale);

        game.World.Scenes.Load(Housewarming.Game.Scenes.SceneNames.Startup);
        // One step lets the scene load take effect while the ad is up. The close button must still
        // be found afterwards, and closing must still release the pause.
        game.World.Step(1f / 60f);
        game.Click(AdScreen.CloseButtonName);

        Assert.Null(game.Networks.Screen.Current);
        Assert.Equal(1f, game.World.Clock.TimeScale);
    }
}
