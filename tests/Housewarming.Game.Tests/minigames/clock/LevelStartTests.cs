using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Tests.Clock;

[Collection(ClockBoardCollection.Name)]
public class LevelStartTests
{
    [Theory]
    [InlineData("missing", "is not in LevelsData")]
    [InlineData("garbled", "could not be read")]
    [InlineData("one shooter short", "exactly one shooting clock")]
    [InlineData("empty", "No clock levels are loaded")]
    public void ALevelThatCannotBeReadIsPlayedOnAWholeRandomBoardWithOneLogLine(string fault, string logged)
    {
        string? levels = fault switch
        {
            "missing" => ClockBoard.Level(1, 5f, (ClockType.NORMAL, -3f, 0f), (ClockType.NORMAL, 3f, 0f)),
            "garbled" => "{\"levelNumber\":;",
            "one shooter short" => ClockBoard.Level(2, 5f, (ClockType.NORMAL, -3f, 0f)),
            _ => "",
        };
        var board = new ClockBoard(levels: levels);
        // An empty resource leaves nothing to split: the cache stays empty.
        if (fault == "empty") LevelScroller.data = null;
        var lines = new List<string>();
        board.World.Log.LineWritten += lines.Add;
        board.Start(2);

        Assert.Single(lines, l => l.Contains(logged));
        Assert.Single(lines);
        var clocks = board.Clocks();
        Assert.Equal(board.Game.fallbackClockNumber, clocks.Count);
        Assert.Single(clocks, c => c.isShootingClock);
        Assert.Equal(GameState.Playing, board.Game.GameState);
    }

    [Fact]
    public void AnEndlessBoardHoldsFifteenClocksAndItsLossIsNotReported()
    {
        var board = new ClockBoard();
        GameManager.gameMode = GameMode.Endless;
        try
        {
            board.Start(1);
            Assert.Equal(15, board.Clocks().Count);
            Assert.Equal(15, board.Game.listClockPosition.Distinct().Count());
            board.Aim(new System.Numerics.Vector2(0f, -1f));
            var shooter = board.Shooter().Position2D;
            board.Game.HandleShootButton();
            board.World.Step(ClockBoard.Frame);
            // Fifteen with the shooter is not below fifteen, so the first shot adds no clock.
            Assert.Equal(14, board.Clocks().Count);
            Assert.DoesNotContain(shooter, board.Game.listClockPosition);
            board.World.RunUntil(() => board.Game.gameOver, 5f);
            board.World.Step(ClockBoard.Frame);
            Assert.Equal(0, board.Losses);
        }
        finally { GameManager.gameMode = GameMode.Quest; }
    }
}
