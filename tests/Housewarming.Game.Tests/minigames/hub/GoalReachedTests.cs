/*
 * Takes a basketball court and an archery range to their target scores and checks when
 * GoalReachedBar shows and when the win is counted. The tests set the score directly instead of
 * throwing, step a frame where the bar should appear, and then end the level with Enter, the bar's
 * button or CheckGameStatus. Reaching the goal with throws left only shows the bar; the win comes
 * when the level is finished.
 */
using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Tests.Minigames.Arcade.Archery;
using Housewarming.Game.Tests.Minigames.Arcade.Basketball;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>
/// A level's goal reached with throws still to come says so at once and offers to finish: the throws left are a
/// bonus that still counts, and Finish (or Enter) ends the level now with its win.
/// </summary>
public class GoalReachedTests
{
    /// <summary>
    /// The bar's object is switched off when it is put away, so a search of active objects alone
    /// could miss it.
    /// </summary>
    static GoalReachedBar Bar(SceneObject root) => root.GetComponentInChildren<GoalReachedBar>(includeInactive: true)!;

    [Fact]
    public void ABasketballGoalReachedWithBallsToComeOffersToFinishAndEnterWins()
    {
        var court = new BasketBoard().Start(0);
        var manager = court.Manager;
        var bar = Bar(court.Root);
        int goal = manager.Level!.ScoreToWin;
        Assert.False(bar.Showing);

        // One point short must not show the bar and the next point must, which pins the threshold
        // to the goal itself.
        manager.AddScore(goal - 1);
        court.World.Step(Stage.Frame);
        Assert.False(bar.Showing);
        manager.AddScore(1);
        court.World.Step(Stage.Frame);
        Assert.True(bar.Showing);
        Assert.True(bar.Owner.ActiveInHierarchy);
        Assert.Equal(0, court.Wins);
        Assert.True(manager.NoOfBalls > 0);

        // A bonus basket still counts, and the line stays.
        manager.AddScore(2);
        court.World.Step(Stage.Frame);
        Assert.Equal(goal + 2, manager.TotalScore);
        Assert.True(bar.Showing);

        // Paused, Enter does nothing.
        court.World.Clock.TimeScale = 0f;
        court.Key(Key.Enter);
        Assert.Equal(0, court.Wins);
        court.World.Clock.TimeScale = 1f;

        court.Key(Key.Enter);
        Assert.Equal(1, court.Wins);
        Assert.Equal(0, court.Losses);
        Assert.True(manager.GameEnd);
        Assert.False(bar.Owner.ActiveSelf);
        // Three more seconds of play show that the early finish is not followed by a second win.
        court.Run(3f);
        Assert.Equal(1, court.Wins);
    }

    [Fact]
    public void AnArcheryGoalReachedWithArrowsToComeOffersToFinishAndTheButtonWins()
    {
        var range = new ArcheryRangeFixture().Start(0);
        var bow = range.Bow;
        var bar = Bar(range.Root);
        bow.setPoints(bow.ScoreToWin);
        range.World.Step(ArcheryRangeFixture.Frame);
        Assert.True(bar.Showing);
        Assert.Equal(0, range.Wins);

        // The click handler is invoked directly, so no pointer or layout is involved.
        bar.finishButton!.OnClick.Invoke();
        range.World.RunFor(3f, ArcheryRangeFixture.Frame);
        Assert.Equal(1, range.Wins);
        Assert.Equal(0, range.Losses);
        Assert.Equal(bowAndArrow.GameStates.complete, bow.gameState);
        Assert.False(bar.Owner.ActiveSelf);
    }

    [Fact]
    public void TheGoalReachedWithTheLastThrowSimplyEndsTheLevel()
    {
        var court = new BasketBoard().Start(0);
        var manager = court.Manager;
        var bar = Bar(court.Root);
        // With no balls left when the goal is met there is nothing to offer, so the bar stays
        // hidden and the ordinary status check gives the win.
        manager.NoOfBalls = 0;
        manager.AddScore(manager.Level!.ScoreToWin);
        Assert.False(bar.Showing);
        manager.CheckGameStatus();
        Assert.Equal(1, court.Wins);
    }
}
