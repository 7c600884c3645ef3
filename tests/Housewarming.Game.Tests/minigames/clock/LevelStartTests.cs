/*
 * Checks how a clock level is set up from good, broken or absent data, and how an endless board
 * behaves. The level tests give a ClockBoard their own text, start a level and collect what the
 * world's log writes meanwhile. An unreadable level falls back to a random board, a broken
 * neighbour is skipped, and numbers out of range are clamped to LevelLimits; each case must cost
 * exactly one log line.
 */
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Tests.Minigames.Clock;

public class LevelStartTests
{
    [Theory]
    [InlineData("missing", "is not in LevelsData")]
    [InlineData("unknown kind", "unknown kind 9")]
    [InlineData("one shooter short", "exactly one shooting clock")]
    [InlineData("empty", "No clock levels are loaded")]
    public void ALevelThatCannotBeReadIsPlayedOnAWholeRandomBoardWithOneLogLine(string fault, string logged)
    {
        // The test asks for level 2, and each arm spoils it differently: the text holds only level
        // 1, a clock has the undefined kind 9, the record has a single clock, or there is no text
        // at all.
        string? levels = fault switch
        {
            "missing" => ClockBoard.Level(1, 5f, (ClockType.NORMAL, -3f, 0f), (ClockType.NORMAL, 3f, 0f)),
            "unknown kind" => ClockBoard.Level(2, 5f, (ClockType.NORMAL, -3f, 0f), ((ClockType)9, 3f, 0f)),
            "one shooter short" => ClockBoard.Level(2, 5f, (ClockType.NORMAL, -3f, 0f)),
            _ => "",
        };
        var board = new ClockBoard(levels: levels);
        // An empty resource leaves nothing to split: the cache stays empty.
        if (fault == "empty") LevelScroller.data[board.World] = null;
        var lines = new List<string>();
        // Listening starts after the board is built and before Start, so only lines written from
        // here on are counted.
        board.World.Log.LineWritten += lines.Add;
        board.Start(2);

        Assert.Single(lines, l => l.Contains(logged));
        // The check above finds one line with the expected words; this one shows that nothing else
        // was logged.
        Assert.Single(lines);
        var clocks = board.Clocks();
        Assert.Equal(board.Game.fallbackClockNumber, clocks.Count);
        Assert.Single(clocks, c => c.isShootingClock);
        Assert.Equal(GameState.Playing, board.Game.GameState);
    }

    [Fact]
    public void ABrokenRecordIsSkippedWithOneLineAndTheLevelsAfterItStillLoad()
    {
        // The first record is not valid JSON, but it has its closing semicolon, so the split still
        // separates the two good records after it.
        var levels = "{\"levelNumber\": 1, \"listClockData\": [oops]};"
            + ClockBoard.Level(2, 5f, (ClockType.NORMAL, -3f, 0f), (ClockType.NORMAL, 3f, 1f))
            + ClockBoard.Level(3, 5f, (ClockType.NORMAL, -3f, 0f), (ClockType.NORMAL, 3f, 1f), (ClockType.WALL, 0f, 2f));
        foreach (var level in new[] { 2, 3 })
        {
            var board = new ClockBoard(levels: levels);
            var lines = new List<string>();
            board.World.Log.LineWritten += lines.Add;
            board.Start(level);

            // The expected text is 40 characters long, so whatever detail follows it in the line
            // is left open.
            Assert.Equal("Record 1 of LevelsData could not be read", Assert.Single(lines)[..40]);
            // Level 2 has two clocks and level 3 has three, so the level number doubles as the
            // expected count. Finding a clock at (3, 1) then shows that the record's own layout
            // was used.
            Assert.Equal(level, board.Clocks().Count);
            Assert.Equal(3f, board.At(3f, 1f).Position2D.X);
        }
    }

    [Fact]
    public void AbsurdNumbersAreBroughtOntoTheBoardWithOneLineSoTheLevelCanBeSeenAndCleared()
    {
        var level = new LevelData { levelNumber = 1, getStarTime = -5f };
        level.listClockData.Add(new ClockData { isShootingClock = true, arrowRotatingSpeed = 1e9f, position = new(-3f, 0f), scale = new(0.5f, 0.5f) });
        // The position (1e6, -1e6) must end at the right and lower limits, and the zero scale at
        // MinScale, or the clock could be neither seen nor hit.
        level.listClockData.Add(new ClockData { arrowRotatingSpeed = 100f, position = new(1e6f, -1e6f), scale = new(0f, 0f) });
        var board = new ClockBoard(levels: Engine.Data.JsonRecords.ToJson(level) + ";");
        var lines = new List<string>();
        board.World.Log.LineWritten += lines.Add;
        board.Start(1);

        Assert.Contains("brought inside it", Assert.Single(lines));
        var far = board.At(LevelLimits.MaxX, LevelLimits.MinY);
        Assert.Equal(LevelLimits.MinScale, far.Owner.Transform.LocalScale.X, 3);
        Assert.Equal(LevelLimits.MaxSpeed, board.Shooter().arrowRotatingSpeed);
        // The star time of -5 is raised to 0.
        Assert.Equal(0f, board.Game.getStarTime);
    }

    [Fact]
    public void AnEndlessBoardHoldsFifteenClocksAndItsLossIsNotReported()
    {
        var board = new ClockBoard();
        // The mode is kept per world and is set before Start, which fills the board.
        GameManager.gameMode[board.World] = GameMode.Endless;
        board.Start(1);
        Assert.Equal(15, board.Clocks().Count);
        // Fifteen distinct positions mean that no two clocks share a place.
        Assert.Equal(15, board.Game.listClockPosition.Distinct().Count());
        board.Aim(new System.Numerics.Vector2(0f, -1f));
        // The position is read before the shot, because the shooter leaves the board and its place
        // must then be gone from the list.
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
}
