using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Scenes;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

/// <summary>
/// A player's hand, not a bot's: the bot with a person's reaction and a mouse hand's slips, in a 1280 × 720
/// window, wins the first two levels in most seeds and scores at least every other throw there.
/// </summary>
public class PersonLikePlayTests(ITestOutputHelper output)
{
    public const int Seeds = 20;

    public readonly record struct Play(bool Won, int Throws, int Baskets);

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

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AHandLikeAPlayersWinsTheFirstTwoLevelsInMostSeedsAndScoresEveryOtherThrow(int level)
    {
        var plays = Enumerable.Range(1, Seeds).Select(seed => PlayLevel(level, seed)).ToList();
        int wins = plays.Count(p => p.Won), throws = plays.Sum(p => p.Throws), baskets = plays.Sum(p => p.Baskets);
        output.WriteLine($"level {level + 1}: {wins} of {Seeds} won, {baskets} baskets in {throws} throws");
        Assert.True(wins * 2 > Seeds, $"level {level + 1}: {wins} of {Seeds} won");
        Assert.True(baskets * 2 >= throws, $"level {level + 1}: {baskets} baskets in {throws} throws");
    }
}
