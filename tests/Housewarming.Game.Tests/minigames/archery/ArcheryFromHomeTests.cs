using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes.Archery;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Hub;

namespace Housewarming.Game.Tests.Archery;

public class ArcheryFromHomeTests
{
    /// <summary>
    /// From the home scene: open the mini-game panel, press archery, wait out the opening, win level 1 with the bot's
    /// presses and drags, and come home one star and 300 coins richer with the archery counter saved.
    /// </summary>
    [Fact]
    public void WinningTheFirstArcheryLevelFromHomePaysAndCounts()
    {
        var home = new HomeScene(coins: 100, stars: 2);
        home.Click("Play Button");
        home.Run(0.4f);
        home.Click("Archery Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);

        var hub = MiniGamesManager.Instance!;
        var bow = hub.CurGame!.GetComponentInChildren<bowAndArrow>()!;
        Assert.Equal(0, bow.CurrentLevel);
        Assert.Equal(bowAndArrow.GameStates.game, bow.gameState);
        Assert.False(HomeScene.Shown(home.Manager.MainGame));

        var bot = new ArcheryBot();
        home.World.Input.Source = bot.Pointer;
        bool over = home.World.RunUntil(() =>
        {
            bot.Step(bow, HomeScene.Frame);
            return bow.gameState != bowAndArrow.GameStates.game;
        }, maxSeconds: 60f, HomeScene.Frame);
        Assert.True(over && bow.gameState == bowAndArrow.GameStates.complete, $"level 1 was not won: {bow.score} of {bow.ScoreToWin}");
        home.World.Input.Source = home.Input;

        home.Run(6f);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal(400, home.Progress.Coins);
        Assert.Equal(1, home.World.Prefs.GetInt(PreferenceKeys.ArcheryLevels));
        Assert.True(HomeScene.Shown(home.Manager.MainGame));
        Assert.False(SceneObject.IsAlive(hub.CurGame));
    }

    /// <summary>Once every level is won the counter stays at the level count, and the hub picks any level.</summary>
    [Fact]
    public void TheArcheryRowCountsEveryLevelAndCapsTheCounterThere()
    {
        var row = MiniGameTable.Entry(MiniGameLevelLoader.game.Archery);
        Assert.Equal(ArcheryLevels.Count, row.Levels);
        Assert.True(row.Levels >= 6);

        var home = new HomeScene();
        home.Progress.ArcheryLevels = row.Levels;
        MiniGameTable.RecordWin(home.Progress, MiniGameLevelLoader.game.Archery);
        Assert.Equal(row.Levels, home.Progress.ArcheryLevels);
    }
}
