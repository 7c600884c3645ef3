using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

/// <summary>A person's hand on the mouse wins the first two levels more often than not.</summary>
public class HandBotTests(ITestOutputHelper output)
{
    public const int Seeds = 24;

    /// <summary>Plays level <paramref name="level"/> with the hand of <paramref name="seed"/> and says whether it was won.</summary>
    public static bool HandWins(int level, int seed, out int score)
    {
        var range = new ArcheryRangeFixture(seed).Start(level);
        var bot = new ArcheryHandBot(seed);
        range.World.Input.Source = bot.Pointer;
        var bow = range.Bow;
        range.World.RunUntil(() =>
        {
            bot.Step(bow, ArcheryRangeFixture.Frame);
            return bow.gameState != bowAndArrow.GameStates.game;
        }, maxSeconds: 120f, ArcheryRangeFixture.Frame);
        score = bow.score;
        return range.Wins == 1;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APersonsHandWinsMostSeedsOfTheFirstLevels(int level)
    {
        int wins = 0;
        var scores = new List<int>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            if (HandWins(level, seed, out int score)) wins++;
            scores.Add(score);
        }
        output.WriteLine($"level {level + 1}: {wins} of {Seeds} won; scores {string.Join(" ", scores)}");
        Assert.True(wins * 2 > Seeds, $"level {level + 1} was won in only {wins} of {Seeds} seeds");
    }
}
