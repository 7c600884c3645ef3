using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Hub;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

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
        home.PressGameButton("Archery Button");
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

    /// <summary>
    /// Every arrow of level 1 into the field: the lose dialog; a paid continue brings three more arrows towards the
    /// same goal, which the bot then reaches, and the win pays as usual.
    /// </summary>
    [Fact]
    public void ALostLevelContinuedForCoinsGoesOnWithThreeArrowsAndCanStillBeWon()
    {
        var home = new HomeScene(coins: 1000, stars: 0);
        home.PressGameButton("Archery Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        var hub = MiniGamesManager.Instance!;
        var bow = hub.CurGame!.GetComponentInChildren<bowAndArrow>()!;

        while (bow.gameState == bowAndArrow.GameStates.game)
        {
            ArcheryRangeFixture.Draw(home.World, home.Input, bow, -0.7f, 0.5f);
            ArcheryRangeFixture.Release(home.World, home.Input);
            home.World.RunUntil(() => bow.gameState != bowAndArrow.GameStates.game || !bow.ArrowShot, 5f, HomeScene.Frame);
        }
        Assert.Equal(bowAndArrow.GameStates.over, bow.gameState);
        home.Run(1f);
        Assert.True(HomeScene.Shown(home.Manager.LoseDialogue));

        home.Click("Replay Button");
        home.Run(2.2f);
        Assert.Equal(700, home.Progress.Coins);
        Assert.Equal(bowAndArrow.GameStates.game, bow.gameState);
        Assert.Equal(bowAndArrow.ResumeArrows - 1, bow.arrows);
        Assert.Equal(0, bow.score);

        var bot = new ArcheryBot();
        home.World.Input.Source = bot.Pointer;
        home.World.RunUntil(() =>
        {
            bot.Step(bow, HomeScene.Frame);
            return bow.gameState != bowAndArrow.GameStates.game;
        }, maxSeconds: 60f, HomeScene.Frame);
        Assert.Equal(150, bow.score);
        Assert.Equal(bowAndArrow.GameStates.complete, bow.gameState);
        home.Run(6f);
        Assert.Equal(1000, home.Progress.Coins);
        Assert.Equal(1, home.Progress.ArcheryLevels);
    }

    /// <summary>In the hub the back key pauses archery once (the home scene's back key does it) and a second press resumes.</summary>
    [Fact]
    public void TheBackKeyPausesArcheryInTheHubAndResumesIt()
    {
        var home = new HomeScene();
        home.PressGameButton("Archery Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        var hub = MiniGamesManager.Instance!;

        home.Key(Key.Escape);
        Assert.Equal(0f, home.World.Clock.TimeScale);
        Assert.True(HomeScene.Shown(hub.MiniGamePausePanel));
        home.Run(0.5f);
        Assert.True(HomeScene.Shown(hub.MiniGamePausePanel));

        home.Key(Key.Escape);
        Assert.Equal(1f, home.World.Clock.TimeScale);
        Assert.Equal(bowAndArrow.GameStates.game, hub.CurGame!.GetComponentInChildren<bowAndArrow>()!.gameState);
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
