/*
 * Exercises the level authoring tools: which boards may be saved, how records are appended,
 * replaced and loaded, and where files may be written. Each test case gets its own temporary
 * folder holding an empty level file, with the manager's root pointed at it. Place puts clocks on
 * the board, the manager turns that board into a record in the file, and the static level readers
 * or a reload check the result. The folder is deleted afterwards.
 */
using System.Numerics;
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Tests.Minigames.Clock;

public sealed class LevelAuthoringTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "clock-authoring-" + Guid.NewGuid().ToString("N"));
    readonly ClockBoard board = new();
    readonly LevelManager manager;

    public LevelAuthoringTests()
    {
        manager = board.Root.GetComponentInChildren<LevelManager>()!;
        // The root is set first because the data path below is resolved under it.
        manager.authoringRoot = root;
        var file = manager.ResolveUnderRoot(LevelManager.DATA_PATH);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    void Place(params bool[] shooting)
    {
        // Clearing first means a saved record holds only the clocks placed here, not those of an
        // earlier call.
        manager.ClearScene();
        for (int i = 0; i < shooting.Length; i++)
            board.Game.CreateClockByClockData(new ClockData { isShootingClock = shooting[i], position = new Vector2(i * 3f, 0f), scale = new Vector2(0.5f, 0.5f), arrowRotatingSpeed = 90f });
    }

    [Theory]
    [InlineData(new[] { true }, false)]
    [InlineData(new[] { true, false }, true)]
    [InlineData(new[] { true, true, false }, false)]
    [InlineData(new[] { false, false }, false)]
    public void ABoardMaySaveWithTwoClocksOrMoreAndExactlyOneShooter(bool[] shooting, bool allowed)
    {
        Place(shooting);
        Assert.Equal(allowed, manager.AllowSaveLevel());
    }

    [Fact]
    public void SavingAppendsRecordsAndOverwritingReplacesOnlyTheFirstMatch()
    {
        board.Game.getStarTime = 8f;
        Place(true, false);
        // Saving never looks for an existing number: the second call adds another level 5, with
        // three clocks after the first one's two.
        manager.SaveLevel(5);
        Place(true, false, false);
        manager.SaveLevel(5);
        Assert.Equal(2, manager.GetTotalLevelNumber());
        Assert.Equal(8f, manager.GetStarTimeOfLevel(5));
        // A level that is not in the file reports a star time of 0.
        Assert.Equal(0f, manager.GetStarTimeOfLevel(6));

        board.Game.getStarTime = 12f;
        Place(true, false, false, false);
        manager.OverwriteLevel(5);
        var pieces = manager.LoadJsonData();
        Assert.Equal(2, LevelManager.LevelCount(pieces));
        Assert.Equal(4, LevelManager.LoadLevelData(5, pieces)!.listClockData.Count);
        // Leaving out the first piece makes the search find the second level 5, which still has
        // its three clocks, while the first now has four.
        Assert.Equal(3, LevelManager.LoadLevelData(5, pieces[1..])!.listClockData.Count);

        manager.LoadLevel(5);
        Assert.Equal(4, board.Clocks().Count);
        // Loading brings back the star time along with the clocks.
        Assert.Equal(12f, board.Game.getStarTime);
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("Assets/../../outside.json")]
    [InlineData("/etc/passwd")]
    public void AuthoringPathsNeverLeaveTheRoot(string path) =>
        Assert.Throws<InvalidOperationException>(() => manager.ResolveUnderRoot(path));

    [Fact]
    public void WithoutARootNothingIsWritten()
    {
        // Dispose works from the test's own root field, so the folder is still removed after the
        // manager's copy is cleared.
        manager.authoringRoot = null;
        Assert.Throws<InvalidOperationException>(() => manager.WriteData("{}"));
    }
}
