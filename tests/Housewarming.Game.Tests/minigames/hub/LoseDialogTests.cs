/*
 * Takes a fixture game to a loss through HubTestScene and checks the ways on from the lose dialog:
 * a replay for 300 coins, the coin store when the player is short, and the way home. The timed
 * tests read the clock before the press and then run to offsets from it, so an event due at two
 * seconds is looked for just before and just after, with M as the slack. Results are read from the
 * panels shown, the coin balance, whether the spawned game is still alive, and the fixture's own
 * records: Started lists levels begun, Resumes counts continuations.
 */
using Housewarming.Engine.UI;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

public class LoseDialogTests
{
    const float M = HubTestScene.Margin;

    [Fact]
    public void ALossShowsTheLoseDialogWithItsPriceAndKeepsTheGame()
    {
        var scene = new HubTestScene(coins: 500);
        var m = scene.Manager;
        var game = scene.Open();
        var spawned = scene.Hub.CurGame;

        game.Lose();
        Assert.True(HomeScene.Shown(m.LoseDialogue));
        Assert.True(HomeScene.Shown(m.pnBars));
        Assert.False(scene.Music);
        Assert.Equal("Spend 300 coins to replay", scene.Hub.PlaywithCoinText!.Value);
        Assert.Same(m.Loseanim, scene.Hub.PlaywithCoinText.Owner.Parent);

        // Five idle seconds prove that the dialog waits for a choice: nothing times out, destroys
        // the game or takes the 300 coins.
        scene.Home.Run(5f);
        Assert.True(HubTestScene.Alive(spawned));
        Assert.True(HomeScene.Shown(m.LoseDialogue));
        Assert.Equal(500, scene.Home.Progress.Coins);
    }

    // Coins before the press, then coins after and whether the same level went on.
    [Theory]
    [InlineData(299, 299, false)]
    [InlineData(300, 0, true)]
    [InlineData(1000, 700, true)]
    public void ReplayingForCoinsContinuesTheSameLevelTwoSecondsLaterOrOpensTheCoinStore(int coins, int coinsAfter, bool continued)
    {
        var scene = new HubTestScene(coins: coins, counter: 2);
        var m = scene.Manager;
        var game = scene.OpenAndLose();
        var spawned = scene.Hub.CurGame;

        double start = scene.Now;
        scene.Home.Click("Replay Button");
        Assert.Equal(coinsAfter, scene.Home.Progress.Coins);

        // One flag covers three panels. With 299 coins the dialog and bars stay and the store
        // opens over them; with 300 the dialog and bars are gone by one second and the store stays
        // shut.
        scene.RunTo(start, 1f + M);
        Assert.Equal(!continued, HomeScene.Shown(m.LoseDialogue));
        Assert.Equal(!continued, HomeScene.Shown(m.pnBars));
        Assert.Equal(!continued, HomeScene.Shown(m.pnCoinsStore));
        scene.RunTo(start, 2f - M);
        Assert.Equal(0, game.Resumes);
        scene.RunTo(start, 2f + M);
        Assert.Equal(continued ? 1 : 0, game.Resumes);
        Assert.Equal(continued, scene.Music);

        Assert.Same(spawned, scene.Hub.CurGame);
        Assert.True(HubTestScene.Alive(spawned));
        // The counter of 2 started level 2, and the list still holds that single entry, so
        // continuing resumes the running attempt rather than starting the level again.
        Assert.Equal([2], game.Started);
    }

    [Fact]
    public void ASecondPressWhileTheGatesAreShutPaysNothingMore()
    {
        var scene = new HubTestScene(coins: 900);
        var game = scene.OpenAndLose();

        // The hub is called directly, so the repeated requests reach it whatever covers the
        // buttons. One payment leaves 900 - 300 = 600; a second would leave 300, and an accepted
        // way home would destroy the game.
        scene.Hub.Replaywithcoins();
        scene.Home.Run(0.5f);
        scene.Hub.Replaywithcoins();
        scene.Hub.GoToMainGame();
        scene.Home.Run(2f);

        Assert.Equal(600, scene.Home.Progress.Coins);
        Assert.Equal(1, game.Resumes);
        Assert.True(HubTestScene.Alive(scene.Hub.CurGame));
    }

    [Fact]
    public void TheCoinStoreOpenedFromTheLoseDialogTakesThePresses()
    {
        var scene = new HubTestScene(coins: 299);
        scene.OpenAndLose();
        scene.Home.Click("Replay Button");
        scene.Home.Run(0.4f);

        var watch = scene.Home.Object("Watch Video Button");
        // The lookup goes by position, so a lose dialog still lying over the store would be
        // returned here in place of the store's button.
        var target = scene.World.Ui.PressTargetAt(HomeScene.Centre(watch));
        Assert.Same(watch, target);
        Assert.NotNull(watch.GetComponent<Button>());
    }

    [Fact]
    public void AContinuedGameCanLoseAgain()
    {
        // 600 coins pay for exactly two replays, 600 to 300 to 0. Each wait of 2.2 seconds passes
        // the resume at two seconds, so the second loss falls in resumed play.
        var scene = new HubTestScene(coins: 600);
        var game = scene.OpenAndLose();
        scene.Home.Click("Replay Button");
        scene.Home.Run(2.2f);

        game.Lose();
        scene.Home.Run(1f);
        scene.Home.Click("Replay Button");
        scene.Home.Run(2.2f);
        Assert.Equal(0, scene.Home.Progress.Coins);
        Assert.Equal(2, game.Resumes);
    }

    [Fact]
    public void GoingHomeDestroysTheGameAtOneSecondAndBringsTheHomeBackAtTwo()
    {
        var scene = new HubTestScene(coins: 500, counter: 1);
        var m = scene.Manager;
        scene.OpenAndLose();
        var spawned = scene.Hub.CurGame;
        // Opening the game may have logged the same messages; clearing here leaves the order check
        // at the end with the way home alone.
        scene.Home.Log.Clear();

        double start = scene.Now;
        scene.Home.Click("Home Button");
        scene.RunTo(start, 1f - M);
        Assert.True(HubTestScene.Alive(spawned));
        Assert.True(HomeScene.Shown(m.LoseDialogue));
        scene.RunTo(start, 1f + M);
        Assert.False(HubTestScene.Alive(spawned));
        Assert.False(HomeScene.Shown(m.LoseDialogue));
        Assert.False(HomeScene.Shown(m.MainGame));

        scene.RunTo(start, 2f + M);
        Assert.True(HomeScene.Shown(m.MainGame));
        Assert.True(HomeScene.Shown(m.pnGamePlay));
        Assert.True(HomeScene.Shown(m.pnBars));
        Assert.True(scene.Music);
        Assert.Equal(500, scene.Home.Progress.Coins);
        Assert.Equal(1, HubTestScene.Counter(scene.Home.Progress, 0));
        Assert.Equal(["Restart Main game", "Main game", "Destrying"],
            scene.Home.Log.Where(l => l is "Main game" or "Restart Main game" or "Destrying"));
    }
}
