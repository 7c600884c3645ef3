/*
 * Wins a spawned minigame inside a hub scene and checks two things that happen at different times:
 * the pay, which is already booked when Win returns, and the change of screen, which follows on
 * the clock. Times are counted from the win, with a margin on either side of the moment under
 * test. The second test plays on to the next opening to see which level it starts.
 */
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

public class WinTests
{
    const float M = HubTestScene.Margin;

    // Hub index, its counter and level count: the pay is the same whatever the game and level.
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(2, 40, 99)]
    [InlineData(4, 6, 6)]
    public void AWinPaysOneStarAndThreeHundredCoinsAndTheGameGoesUnderTheWipe(int hubIndex, int counter, int levels)
    {
        var scene = new HubTestScene(hubIndex, levels, coins: 50, stars: 2, counter: counter);
        var home = scene.Home;
        var m = scene.Manager;
        var game = scene.Open();
        var spawned = scene.Hub.CurGame;

        double start = scene.Now;
        game.Win();
        Assert.Equal(350, home.Progress.Coins);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal(counter + 1, HubTestScene.Counter(home.Progress, hubIndex));
        Assert.True(HomeScene.Shown(m.winDialogue));
        Assert.True(HomeScene.Shown(m.pnBars));
        Assert.False(scene.Music);

        scene.RunTo(start, 4f - M);
        Assert.True(HubTestScene.Alive(spawned));
        scene.RunTo(start, 4f + M);
        Assert.False(HubTestScene.Alive(spawned));
        Assert.False(HomeScene.Shown(m.MainGame));

        scene.RunTo(start, 5.2f + M);
        Assert.True(HomeScene.Shown(m.MainGame));
        Assert.True(HomeScene.Shown(m.pnGamePlay));
        Assert.False(HomeScene.Shown(m.winDialogue));
        Assert.True(scene.Music);

        // Two more seconds on the hub show that the pay is not booked twice and that the labels
        // end on 350 and 3.
        home.Run(2f);
        Assert.Equal(350, home.Progress.Coins);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal("350", m.CoinsText!.Value);
        Assert.Equal("3", m.StarsText!.Value);
    }

    [Fact]
    public void AfterAWinTheNextOpeningStartsTheNextLevel()
    {
        var scene = new HubTestScene(hubIndex: 0, levels: 3);
        scene.Open().Win();
        // Seven seconds outlast the wipe, which has brought the hub back by about 5.2.
        scene.Home.Run(7f);

        Assert.Equal([1], scene.Open().Started);
    }
}
