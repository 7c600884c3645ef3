using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Clock;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>Every shipped game played from the home scene as a player meets it, one row per game.</summary>
public class FromHomeTests
{
    /// <summary>
    /// From the home scene: open the Play panel, press the game's button, wait out the opening, let a bot win the
    /// first level as a player would, and come home one star and 300 coins richer with the game's counter saved,
    /// in the home's own light and with nothing of the game left. The next opening plays the second level.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedGame.Names), MemberType = typeof(ShippedGame))]
    public void WinningTheFirstLevelFromHomePaysCountsAndComesHome(string name)
    {
        var row = ShippedGame.Named(name);
        var home = new HomeScene(coins: 100, stars: 2);
        var ambient = home.World.Render.AmbientColor;
        int first = MiniGameTable.Entries[row.HubIndex].LevelOffset;
        home.PressGameButton(row.Button);
        home.Run(HubTestScene.OpeningSeconds + 0.5f);

        var hub = MiniGamesManager.Instance!;
        var game = hub.CurGame!;
        Assert.Equal(row.HubIndex, hub.currentId);
        Assert.Equal(first, row.Level(game));
        Assert.False(HomeScene.Shown(home.Manager.MainGame));

        Assert.True(row.PlayToWin(home, game), "level 1 was not won");
        home.Run(6f);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal(400, home.Progress.Coins);
        Assert.Equal(1, home.World.Prefs.GetInt(row.CounterKey));
        Assert.True(HomeScene.Shown(home.Manager.MainGame));
        Assert.False(SceneObject.IsAlive(game));
        Assert.Empty(hub.MiniGameParent!.Children);
        // The basketball's thrown balls fly free of its root; none may outlive the game.
        Assert.Null(home.World.Find("Ball"));
        Assert.Equal(ambient, home.World.Render.AmbientColor);

        // The hub's call, as the panel's button makes it (an interstitial may be up over the panel).
        hub.LoadMiniGame(row.HubIndex);
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        Assert.Equal(first + 1, row.Level(hub.CurGame!));
    }
}
