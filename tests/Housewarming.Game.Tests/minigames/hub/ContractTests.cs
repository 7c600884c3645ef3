/*
 * Checks the rules between the hub and its games: one game open at a time, one result for each
 * attempt, none from an attempt that was torn down, and win counters that respect their caps.
 * Three tests open FixtureGame through HubTestScene, make it win or lose on demand, and read
 * stars, coins and dialogs from the home scene. The other two need only a bare World.
 */
using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>The rules every game keeps with the hub, held by the generic pieces rather than by each game.</summary>
public class ContractTests
{
    const float M = HubTestScene.Margin;

    [Fact]
    public void ADoubleClickOnAGamesButtonOpensOneGame()
    {
        var scene = new HubTestScene(hubIndex: 1, levels: 3);
        scene.Manager.OpenMiniGamePanel();
        scene.Home.Run(0.5f);
        var button = scene.Hub.GameButtons[1]!;
        var centre = scene.World.Screen.CanvasToScreen(HomeScene.Centre(button));
        // Two clicks take four frames, while the game spawns only after OpeningSeconds, so the
        // second click arrives before there is a game to find.
        for (int i = 0; i < 2; i++)
        {
            scene.Home.Input.PointerDown(centre);
            scene.World.Step(Stage.Frame);
            scene.Home.Input.PointerUp();
            scene.World.Step(Stage.Frame);
        }
        scene.Home.Run(HubTestScene.OpeningSeconds + 1f);
        Assert.Single(scene.Hub.MiniGameParent!.Children);

        // A press on an open game's button (the panel is hidden, but the hub is asked all the same) is ignored too.
        scene.Hub.LoadMiniGame(1);
        scene.Home.Run(HubTestScene.OpeningSeconds + 1f);
        Assert.Single(scene.Hub.MiniGameParent!.Children);
    }

    [Fact]
    public void AGameReportsOnceAnAttemptAndAgainAfterAContinue()
    {
        var scene = new HubTestScene(coins: 600);
        // The loss made here is the attempt's one result. The Lose and Win that follow are both
        // surplus, which gives two log lines and no star.
        var game = scene.OpenAndLose();
        game.Lose();
        game.Win();
        Assert.Equal(0, scene.Home.Progress.Stars);
        Assert.Equal(2, scene.Home.Log.Count(l => l.Contains("second result")));

        scene.Hub.Replaywithcoins();
        scene.Home.Run(2f + M);
        // Continuing resumes the same controller and opens a new attempt, so the next win pays its
        // star.
        Assert.Equal(1, game.Resumes);
        game.Win();
        Assert.Equal(1, scene.Home.Progress.Stars);
    }

    [Fact]
    public void AnAttemptTornDownByAPaidRestartReportsNothing()
    {
        var scene = new HubTestScene(coins: 300);
        var old = scene.Open();
        scene.Loader.PauseGame();
        // Taken before the click, so that 0.5 and 3.5 seconds are both measured from the press.
        double start = scene.Now;
        scene.Home.Click("Restart Button");

        // A shot the old attempt still had in flight lands after the press.
        scene.RunTo(start, 0.5f);
        old.Lose();
        scene.RunTo(start, 3.5f + 2 * M);
        Assert.False(HomeScene.Shown(scene.Manager.LoseDialogue));
        // A different controller and a balance down from 300 to 0 show that the paid restart did
        // happen, so the missing lose dialog means the late loss was dropped.
        Assert.NotSame(old, scene.Game);
        Assert.Equal(0, scene.Home.Progress.Coins);
    }

    [Fact]
    public void AWinRaisesTheGamesOwnCounterUpToItsCap()
    {
        var world = new World();
        var progress = Game.Home.Preferences.Of(world);
        var clock = MiniGameTable.Entries[2];
        progress.ClockLevels = 98;
        clock.RecordWin(progress);
        // The first win takes 98 to 99, and the second must leave it there.
        clock.RecordWin(progress);
        Assert.Equal(99, progress.ClockLevels);

        // This game's counter goes from 1000 to 1001, so the cap of 99 is not shared by all games.
        progress.BottleLevels = 1000;
        MiniGameTable.Entries[1].RecordWin(progress);
        Assert.Equal(1001, progress.BottleLevels);
    }

    [Fact]
    public void AGameOnItsOwnBoardOnlyLogsItsResults()
    {
        var world = new World();
        var lines = new List<string>();
        world.Log.LineWritten += lines.Add;
        var link = world.Create("Board").AddComponent<MiniGameLink>();
        link.ReportWin();
        link.ReportWin();
        Assert.Equal(2, lines.Count(l => l.Contains("no hub is listening")));
    }
}
