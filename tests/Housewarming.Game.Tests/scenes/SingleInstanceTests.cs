/*
 * Steps two home worlds in turn within one process and checks that each manager's static Instance
 * belongs to the world stepped last. Every check must follow its own world's step directly,
 * because stepping the other world moves the shared instances. Afterwards each world must hold
 * exactly one of each manager.
 */
using Housewarming.Engine;
using Housewarming.Game.Ads;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Story;
using Housewarming.Game.Tests.Home;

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
}
