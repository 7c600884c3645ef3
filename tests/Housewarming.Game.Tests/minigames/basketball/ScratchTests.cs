/*
 * Plays levels 0 to 6 with the board's bot for at most 120 s each and prints the score, throws,
 * wins and board log; it asserts nothing, so only an exception can fail it.
 */
using Xunit.Abstractions;
using Housewarming.Game.Scenes.Basketball;

namespace Housewarming.Game.Tests.Basketball;

public class ScratchTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)]
    public void Bot(int level)
    {
        var board = new BasketBoard().Start(level);
        var bot = board.AddBot();
        bool done = board.World.RunUntil(() => board.Manager.GameEnd, 120f);
        output.WriteLine($"level {level}: done {done} score {board.Manager.TotalScore}/{BasketLevels.Details[level].ScoreToWin} throws {bot.Throws} wins {board.Wins}");
        foreach (var l in board.Log) output.WriteLine(l);
    }
}
