using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Clock;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>A won level is counted only for an attempt the hub started and still holds, whatever the game.</summary>
public class WinRecordTests
{
    /// <summary>
    /// Home is pressed on the pause panel; while the gates close, the game's last target falls (a bottle that
    /// was already breaking, say). The attempt was given up, so nothing is paid and the counter stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedGame.Names), MemberType = typeof(ShippedGame))]
    public void AWinThatLandsAfterTheWayHomeWasChosenCountsNothing(string name)
    {
        var row = ShippedGame.Named(name);
        var home = new HomeScene(coins: 100, stars: 2);
        home.PressGameButton(row.Button);
        // A second into play: the parking level's instruction, up since half a second, has paused it.
        home.Run(HubTestScene.OpeningSeconds + 1f);
        var hub = Game.Minigames.Hub.MiniGamesManager.Instance!;
        var game = hub.CurGame!;

        hub.MiniGamePause();
        home.Click("Mini Game Home Button");
        home.Run(0.5f);
        row.Win(game);
        home.Run(3f);

        Assert.Equal(0, home.World.Prefs.GetInt(row.CounterKey));
        Assert.Equal(2, home.Progress.Stars);
        Assert.Equal(100, home.Progress.Coins);
        Assert.False(HomeScene.Shown(home.Manager.winDialogue));
        Assert.True(HomeScene.Shown(home.Manager.MainGame));
    }

    /// <summary>
    /// A developer scene plays a board on its own, with no hub: its wins never reach the player's won-level
    /// counters, whichever store the run was given (a scratch one, or the player's own with --data-dir).
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedGame.Names), MemberType = typeof(ShippedGame))]
    public void ADeveloperSceneNeverCountsItsWins(string name)
    {
        var row = ShippedGame.Named(name);
        var stage = new Stage();
        stage.Load(row.DeveloperScene, frames: 2);
        row.Win(stage.Object(row.RootName));
        stage.Run(1f);

        Assert.Equal(0, stage.World.Prefs.GetInt(row.CounterKey));
        Assert.Equal(0, HubTestScene.Counter(Game.Home.Preferences.Of(stage.World), row.HubIndex));
    }
}
