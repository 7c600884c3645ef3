/*
 * Checks the pause panel's three ways out: resume, go home, and restart for 300 coins. Each test
 * starts from PausedGame, which opens the fixture and pauses it through the loader, so the world's
 * TimeScale is 0 before the first press. Home.Run and RunTo keep stepping the scene in that state,
 * which lets the tests tell stopped game time from a stopped scene.
 */
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

public class PauseTests
{
    const float M = HubTestScene.Margin;

    /// <summary>
    /// The returned game is the copy opened first. After a restart it still refers to that old
    /// copy, while scene.Game gives the new one.
    /// </summary>
    static (HubTestScene Scene, FixtureGame Game) PausedGame(int coins = 0, int counter = 0)
    {
        var scene = new HubTestScene(coins: coins, counter: counter);
        var game = scene.Open();
        scene.Loader.PauseGame();
        return (scene, game);
    }

    [Fact]
    public void PausingStopsTheGamesTimeUnderThePausePanelAndResumingGoesOn()
    {
        var (scene, game) = PausedGame();
        var m = scene.Manager;
        Assert.Equal(0f, scene.World.Clock.TimeScale);
        Assert.True(HomeScene.Shown(scene.Hub.MiniGamePausePanel));
        Assert.True(HomeScene.Shown(m.pnBars));

        float played = game.PlayedSeconds;
        scene.Home.Run(1f);
        // Exact equality holds because a time scale of 0 adds nothing to the played seconds,
        // however many frames run.
        Assert.Equal(played, game.PlayedSeconds);

        scene.Home.Click("Mini Game Resume Button");
        Assert.Equal(1f, scene.World.Clock.TimeScale);
        Assert.False(HomeScene.Shown(scene.Hub.MiniGamePausePanel));
        Assert.False(HomeScene.Shown(m.pnBars));
        scene.Home.Run(1f);
        Assert.True(game.PlayedSeconds > played + 0.9f);
    }

    [Fact]
    public void ThePausePanelsWayHomeResumesFirst()
    {
        var (scene, _) = PausedGame(coins: 400);
        var spawned = scene.Hub.CurGame;
        double start = scene.Now;
        scene.Home.Click("Mini Game Home Button");
        // Time has to run again straight after the press, before the gates have closed; the next
        // steps then follow the usual one and two second marks.
        Assert.Equal(1f, scene.World.Clock.TimeScale);
        Assert.False(HomeScene.Shown(scene.Hub.MiniGamePausePanel));

        scene.RunTo(start, 1f + M);
        Assert.False(HubTestScene.Alive(spawned));
        scene.RunTo(start, 2f + M);
        Assert.True(HomeScene.Shown(scene.Manager.MainGame));
        Assert.Equal(400, scene.Home.Progress.Coins);
    }

    [Fact]
    public void APaidRestartSpawnsAFreshCopyOfTheSameLevelAboutThreeAndAHalfSecondsLater()
    {
        var (scene, first) = PausedGame(coins: 300, counter: 1);
        var old = scene.Hub.CurGame;

        double start = scene.Now;
        scene.Home.Click("Restart Button");
        Assert.Equal(1f, scene.World.Clock.TimeScale);
        Assert.Equal(0, scene.Home.Progress.Coins);
        Assert.False(HomeScene.Shown(scene.Hub.MiniGamePausePanel));

        scene.RunTo(start, 1f - M);
        Assert.True(HubTestScene.Alive(old));
        scene.RunTo(start, 1f + M);
        Assert.False(HubTestScene.Alive(old));

        scene.RunTo(start, 3.5f - 2 * M);
        // The hub goes on pointing at the destroyed copy until the new one is spawned, so between
        // 1 and 3.5 seconds CurGame is set but not alive.
        Assert.Same(old, scene.Hub.CurGame);
        scene.RunTo(start, 3.5f + 2 * M);
        Assert.NotSame(old, scene.Hub.CurGame);
        // Each copy has started level 1 once: the restart repeats the level in a new copy and does
        // not start it again in the old one.
        Assert.Equal([1], scene.Game.Started);
        Assert.Equal([1], first.Started);
        Assert.False(HomeScene.Shown(scene.Manager.MainGame));
    }

    [Fact]
    public void ARestartShortOfCoinsOpensTheCoinStoreAndTheGameStaysPaused()
    {
        var (scene, _) = PausedGame(coins: 299);
        var spawned = scene.Hub.CurGame;
        scene.Home.Click("Restart Button");
        scene.Home.Run(5f);

        Assert.Equal(299, scene.Home.Progress.Coins);
        Assert.Equal(0f, scene.World.Clock.TimeScale);
        Assert.True(HomeScene.Shown(scene.Hub.MiniGamePausePanel));
        Assert.True(HomeScene.Shown(scene.Manager.pnCoinsStore));
        // The store's window reaches full scale, compared to three decimals, although TimeScale is
        // still 0, so its opening must not depend on the paused game time.
        Assert.Equal(1f, HomeScene.WindowScale(scene.Manager.pnCoinsStore), 3);
        Assert.Same(spawned, scene.Hub.CurGame);
        Assert.True(HubTestScene.Alive(spawned));
    }
}
