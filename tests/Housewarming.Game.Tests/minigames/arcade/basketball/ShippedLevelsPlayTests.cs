/*
 * Shows that the shipped level data can be won and gets harder. One test lets a bot play each
 * level to its end with two seeds, and the other checks the numbers in BasketLevels without
 * playing. Both go by BasketLevels.Count, so a new level is covered as soon as it is listed there.
 */
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

/// <summary>A player who swipes at the lit hoop, with the pointer alone, wins every shipped level.</summary>
public class ShippedLevelsPlayTests(ITestOutputHelper output)
{
    public static TheoryData<int, int> ShippedLevels()
    {
        var data = new TheoryData<int, int>();
        for (int level = 0; level < BasketLevels.Count; level++)
            foreach (int seed in new[] { 1, 7 })
                data.Add(level, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelIsWonWithSwipes(int level, int seed)
    {
        var board = new BasketBoard(seed).Start(level);
        var bot = board.AddBot();
        bool over = board.World.RunUntil(() => board.Manager.GameEnd, 120f, BasketBoard.Frame);
        var goal = BasketLevels.Details[level];
        output.WriteLine($"level {level + 1}, seed {seed}: {board.Manager.TotalScore} of {goal.ScoreToWin} in {bot.Throws} throws");

        Assert.True(over, $"level {level + 1} never ended");
        // A level runs until its last ball even when the goal is reached sooner, so the throws
        // must equal the balls given.
        Assert.Equal(goal.NoOfBalls, bot.Throws);
        Assert.Equal((1, 0), (board.Wins, board.Losses));
    }

    [Fact]
    public void ShippedLevelsRiseInDifficultyAndEachHasTwoHoopsOrMore()
    {
        Assert.True(BasketLevels.Count >= 6);
        Assert.Equal(BasketLevels.Count, BasketLevels.Hoops.Length);
        float previousReach = 0f;
        for (int level = 0; level < BasketLevels.Count; level++)
        {
            var hoops = BasketLevels.Hoops[level];
            var details = BasketLevels.Details[level];
            Assert.True(hoops.Length >= 2, $"level {level + 1} has {hoops.Length} hoop(s)");
            // A player who scores every ball wins, whichever hoops come up.
            Assert.True(details.ScoreToWin <= details.NoOfBalls * hoops.Min(h => h.Points), $"level {level + 1} cannot always be won");
            // Reach is the mean distance of the rims from the court's origin, and it has to grow
            // strictly from level to level.
            float reach = hoops.Average(h => h.Rim.Length());
            Assert.True(reach > previousReach, $"level {level + 1}'s hoops are no farther than level {level}'s");
            previousReach = reach;
        }
    }
}
