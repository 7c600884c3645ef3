/*
 * Starts the program with command-line options and judges it from outside, by its exit code, its
 * two output streams and the files it leaves. Runs that use a data folder get a temporary one,
 * deleted in a finally block even when a check fails. The cases go from answers given before a
 * window opens, through a folder that is already locked, to a short windowed run that cannot save.
 * The window size rule is checked by calling its function directly.
 */
namespace Housewarming.Desktop.Tests.Window;

/// <summary>The program's answers that come before any window opens.</summary>
public class CommandLineRunTests
{
    [Fact]
    public void HelpListsTheOptionsAndSucceeds()
    {
        var run = ProgramRun.Start("--help");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("--screenshot FILE", run.Output);
    }

    [Fact]
    public void AWrongOptionSaysWhatIsWrongWithTheUsageAndFails()
    {
        var run = ProgramRun.Start("--width", "tiny");
        // A wrong option and an unknown scene share exit code 2, and both explain themselves on
        // the error stream, while --help answers on standard output.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--width needs a whole number", run.Errors);
        Assert.Contains("Usage:", run.Errors);
    }

    [Fact]
    public void AnUnknownSceneFailsWithTheListOfScenes()
    {
        var folder = Directory.CreateTempSubdirectory("housewarming-cli-").FullName;
        try
        {
            var run = ProgramRun.Start("--scene", "Attic", "--data-dir", folder);
            Assert.Equal(2, run.ExitCode);
            Assert.Contains("'Attic'", run.Errors);
            // Gallery stands for the list of scenes: it was not asked for, so it can only come
            // from there.
            Assert.Contains("Gallery", run.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>A second copy started on a data folder a first copy holds.</summary>
public class DataFolderInUseTests
{
    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndLeavesTheFirstCopysFilesAlone()
    {
        var folder = Directory.CreateTempSubdirectory("housewarming-cli-").FullName;
        try
        {
            // The test process plays the first copy: it holds the lock while the started program
            // tries the same folder, and lets go at the end of the block.
            using (var first = Housewarming.Engine.Storage.DataFolderLock.TryTake(folder))
            {
                Assert.NotNull(first);
                File.WriteAllText(Path.Combine(folder, "housewarming.log"), "the first copy's log\n");

                var run = ProgramRun.Start("--scene", "Gallery", "--data-dir", folder);

                Assert.Equal(Program.DataFolderInUse, run.ExitCode);
                Assert.Contains("Another copy of Housewarming", run.Errors);
                // A normal start moves the existing log aside and begins a new one. The unchanged
                // text and the absent previous log show that the second copy gave up before that
                // step.
                Assert.Equal("the first copy's log\n", File.ReadAllText(Path.Combine(folder, "housewarming.log")));
                Assert.False(File.Exists(Path.Combine(folder, "housewarming.previous.log")));
            }
            // Once the first copy is gone (the lock goes with its process), the folder is free again.
            using var again = Housewarming.Engine.Storage.DataFolderLock.TryTake(folder);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>
/// Width and height are limited separately, without keeping the proportions: 1600 x 600 on a 1280 x
/// 1024 monitor becomes 1280 x 600. A monitor reported as 0 x 0 sets no limit, so 1600 x 900 stays
/// as asked.
/// </summary>
public class WindowSizeTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(7680, 4320, 1280, 720, 1280, 720)]
    [InlineData(1600, 600, 1280, 1024, 1280, 600)]
    [InlineData(1600, 900, 0, 0, 1600, 900)]
    public void TheWindowIsLimitedToTheMonitor(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), Housewarming.Desktop.Window.GameWindow.FitToMonitor(width, height, monitorWidth, monitorHeight));
}

/// <summary>A data folder the game cannot write: it plays without saving instead of refusing to start.</summary>
public class UnwritableDataFolderRunTests
{
    [WindowFact]
    public void ADataFolderWhoseLockCannotBeMadeStartsAndPlaysWithoutSaving()
    {
        var folder = Directory.CreateTempSubdirectory("housewarming-cli-").FullName;
        try
        {
            // A folder where the lock file goes cannot be opened as one, even by root, whom permissions do not stop.
            Directory.CreateDirectory(Path.Combine(folder, Housewarming.Engine.Storage.DataFolderLock.FileName));
            File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"ints\": {\"_coins\": 700}}");

            // Setting _coins to 5 makes the running game differ from the 700 on disk, so a save
            // would show in the file. --quit-after ends the run without a player.
            var run = ProgramRun.Start("--scene", "MainMenu", "--data-dir", folder, "--set", "_coins=5",
                "--screenshot", Path.Combine(folder, "menu.png"), "--quit-after", "0.5");

            Assert.True(run.ExitCode == 0, run.ToString());
            // Both streams are searched together, so the notice may be on either, but it has to
            // appear exactly once and name the folder in that same line.
            var lines = (run.Output + run.Errors).Split('\n').Where(l => l.Contains("will not be saved")).ToList();
            Assert.Single(lines);
            Assert.Contains(folder, lines[0]);
            Assert.Equal("{\"ints\": {\"_coins\": 700}}", File.ReadAllText(Path.Combine(folder, "preferences.json")));
            Assert.False(File.Exists(Path.Combine(folder, "housewarming.log")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
