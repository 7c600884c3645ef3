using Housewarming.Engine;
using Housewarming.Game.Ads;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Story;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Clock;

namespace Housewarming.Game.Tests.Scenes;

public class SingleInstanceTests
{
    /// <summary>
    /// Counts inactive objects too, so a switched-off duplicate is also found.
    /// </summary>
    static int Count<T>(World world) where T : Component => world.FindObjectsOfType<T>(includeInactive: true).Count;

    [Fact]
    public void TwoHomeWorldsSteppedInTurnEachKeepOneOfEveryManager()
    {
        var first = new HomeScene();
        var second = new HomeScene();
        // Several rounds make each world take the instances back after the other has held them.
        for (int i = 0; i < 3; i++)
        {
            foreach (var home in new[] { first, second })
            {
                home.World.Step(Stage.Frame);
                // Every manager asks for the ad service in its own world.
                AdsManager.GetInstance(home.World);
                Assert.Same(home.World, MainGameManager.Instance!.World);
                Assert.Same(home.World, MiniGamesManager.Instance!.World);
                Assert.Same(home.World, Fader.Instance!.World);
                Assert.Same(home.World, VeltSoundManager.Instance!.World);
                Assert.Same(home.World, AdsManager.Instance!.World);
            }
        }
        foreach (var home in new[] { first, second })
        {
            Assert.Equal(1, Count<MainGameManager>(home.World));
            Assert.Equal(1, Count<MiniGamesManager>(home.World));
            Assert.Equal(1, Count<Fader>(home.World));
            Assert.Equal(1, Count<VeltSoundManager>(home.World));
            Assert.Equal(1, Count<AdsManager>(home.World));
        }
    }

    /// <summary>
    /// A board called into from outside its frame (as the hub and tools do) after a second board was built and
    /// stepped: its star pays its own coin counter, under its own level number, and only its own listeners hear it.
    /// </summary>
    [Fact]
    public void BuildingASecondBoardChangesNothingTheFirstBoardsPartsReach()
    {
        var first = new ClockBoard();
        GameManager.levelLoaded[first.World] = 7;
        var heard = new List<int>();
        CoinManager.CoinsUpdated[first.World] += heard.Add;

        var second = new ClockBoard();
        var heardInSecond = new List<int>();
        CoinManager.CoinsUpdated[second.World] += heardInSecond.Add;
        first.Game.CheckAndSaveLevel(GameManager.LEVEL_HAS_STAR);

        Assert.Equal(1, first.World.Singles.Get<CoinManager>()!.Coins);
        Assert.Equal([1], heard);
        Assert.Equal("7;", first.World.Prefs.GetString(GameManager.LEVEL_HAS_STAR));
        Assert.Equal(0, second.World.Singles.Get<CoinManager>()!.Coins);
        Assert.Empty(heardInSecond);
        Assert.Equal(1, GameManager.levelLoaded[second.World]);
    }
}
