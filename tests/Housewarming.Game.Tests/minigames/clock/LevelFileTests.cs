/*
 * Checks the level text that ships with the clock game and the rules by which LevelManager reads
 * such text. Two tests load the shipped resource through a fresh World and walk its levels upwards
 * from 1; the others build small texts of their own. The text is split on semicolons before
 * LevelManager sees it, so a record counts only when a semicolon closes it.
 */
using Housewarming.Engine;
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Tests.Minigames.Clock;

public class LevelFileTests
{
    static readonly (ClockType, float, float)[] Pair = [(ClockType.NORMAL, -3f, 0f), (ClockType.NORMAL, 3f, 0f)];

    static string[] ShippedPieces()
    {
        var world = new World();
        GameContent.AddTo(world.Resources);
        return world.Resources.LoadText(LevelManager.ResourceName)!.Split(';');
    }

    [Fact]
    public void TheShippedFileHoldsAtLeastThirtyPlayableLevelsNumberedFromOne()
    {
        var pieces = ShippedPieces();
        int count = LevelManager.LevelCount(pieces);
        Assert.True(count >= 30, $"only {count} levels");
        // Split gives one piece more than there are semicolons: 30 closed records make 31 pieces.
        // The check below shows that the extra piece is blank.
        Assert.Equal(pieces.Length - 1, count);
        Assert.True(string.IsNullOrWhiteSpace(pieces[^1]));
        for (int n = 1; n <= count; n++)
        {
            var level = LevelManager.LoadLevelData(n, pieces);
            Assert.NotNull(level);
            Assert.True(LevelManager.IsPlayable(level!.listClockData), $"level {n}");
            Assert.True(level.getStarTime > 0f, $"level {n} has no star time");
        }
    }

    /// <summary>
    /// Nobody waits long for a turn: from level 1 every hand turns at 90 degrees a second or more (a full turn
    /// in four seconds at most), and each level's slowest hand is at least as quick as the level before's.
    /// </summary>
    [Fact]
    public void HandsStartBriskAndGetQuickerLevelByLevel()
    {
        var pieces = ShippedPieces();
        // Starting at 0 lets level 1 pass the comparison, so only the 90 degree floor binds it.
        // Neighbouring levels of equal speed pass too.
        float previous = 0f;
        for (int n = 1; n <= LevelManager.LevelCount(pieces); n++)
        {
            float slowest = LevelManager.LoadLevelData(n, pieces)!.listClockData.Min(c => c.arrowRotatingSpeed);
            Assert.True(slowest >= 90f, $"level {n}: a hand turns at {slowest} degrees a second");
            Assert.True(slowest >= previous, $"level {n} ({slowest}) is slower than level {n - 1} ({previous})");
            previous = slowest;
        }
        Assert.True(previous >= 250f, $"the last level's slowest hand turns at only {previous}");
    }

    [Fact]
    public void ARecordWithoutItsClosingSemicolonIsNotALevel()
    {
        // Trimming the semicolon leaves two pieces, the second of them an unclosed tail, so the
        // count is 1.
        var pieces = (ClockBoard.Level(1, 5f, Pair) + ClockBoard.Level(2, 5f, Pair).TrimEnd(';')).Split(';');
        Assert.Equal(1, LevelManager.LevelCount(pieces));
        var world = new World();
        Assert.NotNull(LevelManager.LoadLevelData(world, 1, pieces));
        Assert.Null(LevelManager.LoadLevelData(world, 2, pieces));
        // The failed lookup still parsed the first record, and left it as the last one read.
        Assert.Equal(1, LevelManager.CurrentLoadedLevelData[world]!.levelNumber);
    }

    [Fact]
    public void TheEarlierOfTwoRecordsWithOneNumberWins()
    {
        var pieces = (ClockBoard.Level(4, 11f, Pair) + ClockBoard.Level(4, 22f, Pair)).Split(';');
        // The star times 11 and 22 differ only to show which record was picked.
        Assert.Equal(11f, LevelManager.LoadLevelData(4, pieces)!.getStarTime);
        // A number that no record holds gives a star time of 0 and no exception.
        Assert.Equal(0f, LevelManager.StarTimeOf(9, pieces));
    }

    [Fact]
    public void AMissingKeyKeepsItsDefaultAndAnUnknownKeyIsIgnored()
    {
        // The empty second piece stands for what follows the closing semicolon.
        var level = LevelManager.LoadLevelData(3, ["{\"levelNumber\":3,\"colour\":\"red\"}", ""])!;
        Assert.Equal(0f, level.getStarTime);
        Assert.Empty(level.listClockData);
    }
}
