using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes.Bottle;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Hub;

namespace Housewarming.Game.Tests.Bottle;

public class BottleFromHomeTests
{
    /// <summary>
    /// From the home scene: open the Play panel, press the bottle shooter, let the bot win level 1 by dragging the
    /// view and pressing Space, and come home one star and 300 coins richer with the counter saved.
    /// </summary>
    [Fact]
    public void WinningTheFirstBottleLevelFromHomePaysCountsAndComesHome()
    {
        var home = new HomeScene(coins: 100, stars: 2);
        var bot = new BottleBot(home.Input);
        home.World.Input.Source = bot;
        home.Press("Play Button");
        home.Run(0.4f);
        home.Press("Bottle Shooter Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);

        var hub = MiniGamesManager.Instance!;
        var game = hub.CurGame!.GetComponentInChildren<BottleShooterManager>()!;
        Assert.Equal(0, game.CurrentLevel);
        Assert.True(game.Levels[0].ActiveSelf);
        Assert.False(HomeScene.Shown(home.Manager.MainGame));

        Assert.True(home.World.RunUntil(() => game.isLevelComplete, maxSeconds: 60f), "level 1 was not won");
        home.Run(6f);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal(400, home.Progress.Coins);
        Assert.Equal(1, home.World.Prefs.GetInt(PreferenceKeys.BottleLevels));
        Assert.True(HomeScene.Shown(home.Manager.MainGame));
        Assert.False(Engine.SceneObject.IsAlive(hub.CurGame));
    }

    [Fact]
    public void TheHubsRowOffersEveryShippedLevelWithNoCapOnTheCounter()
    {
        // Index 1 is the same number that the hub's LoadMiniGame takes for the bottle shooter.
        var row = MiniGameTable.Entries[1];
        Assert.Equal(MiniGameLevelLoader.game.BottleShooter, row.Kind);
        Assert.Equal(BottleLevels.Count, row.Levels);
        Assert.Null(row.Cap);
        Assert.True(BottleLevels.Count >= 6);
    }
}
