/*
 * Plays archery the way a player reaches it, from the home scene's button through the hub, and
 * checks what the hub adds to the range: the lose dialog, the paid continue, the payout and the
 * pause. Scripted drags lose the level, then ArcheryBot takes over the pointer to win it.
 */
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
            // Aims 0.7 rad, about 40 degrees, below level at half draw, so each arrow goes into
            // the ground and the score stays 0.
            ArcheryRangeFixture.Draw(home.World, home.Input, bow, -0.7f, 0.5f);
            ArcheryRangeFixture.Release(home.World, home.Input);
            home.World.RunUntil(() => bow.gameState != bowAndArrow.GameStates.game || !bow.ArrowShot, 5f, HomeScene.Frame);
        }
        Assert.Equal(bowAndArrow.GameStates.over, bow.gameState);
        home.Run(1f);
        Assert.True(HomeScene.Shown(home.Manager.LoseDialogue));

        home.Click("Replay Button");
        home.Run(2.2f);
        // The continue costs 300 of the 1000 coins; the win below pays 300, which brings the
        // balance back to 1000.
        Assert.Equal(700, home.Progress.Coins);
        Assert.Equal(bowAndArrow.GameStates.game, bow.gameState);
        // One of the new arrows is already on the string, and the count holds only those still
        // waiting.
        Assert.Equal(bowAndArrow.ResumeArrows - 1, bow.arrows);
        Assert.Equal(0, bow.score);

        var bot = new ArcheryBot();
        // The bot's pointer replaces the scripted input, so home.Input no longer steers the bow
        // from here on.
        home.World.Input.Source = bot.Pointer;
        home.World.RunUntil(() =>
        {
            // The bot acts inside the condition, so it moves once each time the condition is
            // checked.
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
        // The panel must still be up half a second later, so one press does not both pause and
        // resume.
        home.Run(0.5f);
        Assert.True(HomeScene.Shown(hub.MiniGamePausePanel));

        home.Key(Key.Escape);
        Assert.Equal(1f, home.World.Clock.TimeScale);
        Assert.Equal(bowAndArrow.GameStates.game, hub.CurGame!.GetComponentInChildren<bowAndArrow>()!.gameState);
    }
}
