using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Clock.Scene;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Clock;

/// <summary>
/// The bot, pressing Space whenever the hand points squarely at a clock, clears every shipped level within its
/// star time; a person's hand (a moment to react, a press a little early or late, a tap's length) clears the
/// first two in most tries.
/// </summary>
public class ShippedLevelsPlayTests(ITestOutputHelper output)
{
    const int Seeds = 20;

    public static TheoryData<int> ShippedLevels()
    {
        var board = new ClockBoard();
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelManager.LevelCount(LevelScroller.data[board.World]!); n++) data.Add(n);
        return data;
    }

    /// <summary>Plays <paramref name="level"/> with <paramref name="bot"/> at the keys until it is passed or a shot is lost.</summary>
    internal static (ClockBoard Board, bool Done, float Seconds) Play(int level, ClockBot bot)
    {
        var board = new ClockBoard();
        board.World.Input.Source = bot;
        board.Start(level);
        var game = board.Game;
        double start = board.World.Clock.Now;
        bool done = board.World.RunUntil(() => game.passLevel || game.gameOver, maxSeconds: 300f);
        return (board, done, (float)(board.World.Clock.Now - start));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelCanBeWonWithinItsStarTime(int level)
    {
        var bot = new ClockBot();
        var (board, done, seconds) = Play(level, bot);
        var game = board.Game;
        output.WriteLine($"level {level}: {seconds:0.0} s, {bot.Presses} presses, star time {game.getStarTime}");

        Assert.True(done, $"level {level} was still being played after 300 s");
        Assert.False(game.gameOver, $"a shot at level {level} was lost");
        board.World.RunFor(0.1f);
        Assert.Equal(1, board.Wins);
        Assert.Equal(0, board.Losses);
        Assert.True(seconds <= game.getStarTime, $"level {level} took {seconds:0.0} s, over its star time {game.getStarTime} s");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void APersonWinsTheFirstLevelsInMostTries(int level)
    {
        int wins = 0;
        for (int seed = 1; seed <= Seeds; seed++)
            if (Play(level, ClockBot.LikeAPerson(seed)).Board.Game.passLevel) wins++;
        output.WriteLine($"level {level}: {wins} of {Seeds}");
        Assert.True(wins * 2 > Seeds, $"level {level} was won in {wins} of {Seeds} tries");
    }
}
