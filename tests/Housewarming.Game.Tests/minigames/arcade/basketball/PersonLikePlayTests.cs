using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Scenes;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

/// <summary>
/// A player's hand, not a bot's: the bot with a person's reaction and a mouse hand's slips, in a 1280 × 720
/// window, wins the first two levels in most seeds and scores at least every other throw there; from the third
/// on each level is won a little less often than the one before, and the last is still won now and then.
/// </summary>
public class PersonLikePlayTests(ITestOutputHelper output)
{
    public const int Seeds = 20;

    public readonly record struct Play(bool Won, int Throws, int Baskets);

    /// <summary>How the hand fared on one level over every seed.</summary>
    public readonly record struct Tally(int Wins, int Throws, int Baskets)
    {
        public float BasketsPerThrow => Baskets / (float)Throws;
    }

    /// <summary>Level <paramref name="level"/> (0-based) played to its end by the person-like bot.</summary>
    public static Play PlayLevel(int level, int seed)
    {
        var board = new BasketBoard(seed);
        board.World.Screen.Width = 1280;
        board.World.Screen.Height = 720;
        board.Start(level);
        var bot = board.AddBot();
        bot.hand = new HumanHand(1000 + seed);
        int baskets = 0, score = 0;
        for (float t = 0f; t < 120f && !board.Manager.GameEnd; t += BasketBoard.Frame)
        {
            board.World.Step(BasketBoard.Frame);
            if (board.Manager.TotalScore != score) baskets++;
            score = board.Manager.TotalScore;
        }
        return new Play(board.Wins == 1, bot.Throws, baskets);
    }

    Tally PlaySeeds(int level)
    {
        var plays = Enumerable.Range(1, Seeds).Select(seed => PlayLevel(level, seed)).ToList();
        var tally = new Tally(plays.Count(p => p.Won), plays.Sum(p => p.Throws), plays.Sum(p => p.Baskets));
        output.WriteLine($"level {level + 1}: {tally.Wins} of {Seeds} won, {tally.Baskets} baskets in {tally.Throws} throws");
        return tally;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AHandLikeAPlayersWinsTheFirstTwoLevelsInMostSeedsAndScoresEveryOtherThrow(int level)
    {
        var tally = PlaySeeds(level);
        Assert.True(tally.Wins * 2 > Seeds, $"level {level + 1}: {tally.Wins} of {Seeds} won");
        Assert.True(tally.Baskets * 2 >= tally.Throws, $"level {level + 1}: {tally.Baskets} baskets in {tally.Throws} throws");
    }

    [Fact]
    public void FromTheThirdLevelOnEachIsWonALittleLessOftenAndTheLastIsStillWon()
    {
        // Loose bounds, as twenty tries allow: a level may come out a few wins luckier than the one before it, but
        // no later level falls off a cliff (every one is won, and scores at least one throw in five).
        const int WinsMargin = 3;
        const float BasketsMargin = 0.05f;
        var previous = PlaySeeds(1);
        for (int level = 2; level < BasketLevels.Count; level++)
        {
            var tally = PlaySeeds(level);
            Assert.True(tally.Wins >= 1, $"level {level + 1} is never won");
            Assert.True(tally.BasketsPerThrow >= 0.2f, $"level {level + 1}: {tally.Baskets} baskets in {tally.Throws} throws");
            Assert.True(tally.Wins <= previous.Wins + WinsMargin, $"level {level + 1}: {tally.Wins} won, level {level}: {previous.Wins}");
            Assert.True(tally.BasketsPerThrow <= previous.BasketsPerThrow + BasketsMargin,
                $"level {level + 1} scores {tally.BasketsPerThrow:P0} of its throws, level {level}: {previous.BasketsPerThrow:P0}");
            previous = tally;
        }
        // The last level is a challenge: most tries at it are lost.
        Assert.True(previous.Wins * 2 < Seeds, $"the last level: {previous.Wins} of {Seeds} won");
    }
}
