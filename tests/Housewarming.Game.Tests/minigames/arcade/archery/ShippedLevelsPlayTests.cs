/*
 * Has ArcheryBot play each level in ArcheryLevels to its end through the pointer input, under
 * three seeds, and requires one win, no loss and every arrow used.
 */
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

/// <summary>The bot, pressing, dragging and letting go as a player does, wins every shipped level with the arrows it is given.</summary>
public class ShippedLevelsPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Cases follow ArcheryLevels.Count, so a level added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        for (int n = 0; n < ArcheryLevels.Count; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void TheBotWinsEveryShippedLevel(int level)
    {
        foreach (int seed in new[] { 1, 7, 42 })
        {
            var range = new ArcheryRangeFixture(seed).Start(level);
            var bot = new ArcheryBot();
            range.World.Input.Source = bot.Pointer;
            var bow = range.Bow;
            // The condition also moves the bot, so it acts before each check of the state. The
            // result is false if 120 s pass with the level still going.
            bool over = range.World.RunUntil(() =>
            {
                bot.Step(bow, ArcheryRangeFixture.Frame);
                return bow.gameState != bowAndArrow.GameStates.game;
            }, maxSeconds: 120f, ArcheryRangeFixture.Frame);
            output.WriteLine($"level {level + 1}, seed {seed}: {bow.score} of {bow.ScoreToWin} with {bot.Shots} arrows");

            Assert.True(over, $"level {level + 1} was still being played after 120 s");
            Assert.Equal(1, range.Wins);
            Assert.Equal(0, range.Losses);
            // The bot shoots on after reaching the goal, since the level ends only when its arrows
            // run out.
            Assert.Equal(bow.levelDetails[level].noOfArrows, bot.Shots);
        }
    }
}
