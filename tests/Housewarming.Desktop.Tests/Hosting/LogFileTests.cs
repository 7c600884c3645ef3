/*
 * Checks LogFile, which copies lines from an EngineLog to a file and to the console. One test runs
 * it twice on the same folder to see the older log kept, the other gives it a writer that fails on
 * every line.
 */
using Housewarming.Desktop.Hosting;
using Housewarming.Engine;

namespace Housewarming.Desktop.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share a folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("housewarming-log-").FullName;
    readonly EngineLog log = new();
    readonly StringWriter console = new();
    readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PathOf(string name) => Path.Combine(folder, name);

    [Fact]
    public void EachStartKeepsTheRunBeforesLogBesideTheNewOne()
    {
        // The using closes the first run before the second starts; both listen to the same log, so
        // an open first file would be in the way of the second.
        using (new LogFile(log, folder, console, errors)) log.Write("first run: a save was set aside");
        using (new LogFile(log, folder, console, errors)) log.Write("second run");

        Assert.Equal("second run" + Environment.NewLine, File.ReadAllText(PathOf(LogFile.FileName)));
        Assert.Equal("first run: a save was set aside" + Environment.NewLine, File.ReadAllText(PathOf(LogFile.PreviousFileName)));
        Assert.Contains("second run", console.ToString());
    }

    [Fact]
    public void AFullDiskNeverTakesTheGameDownAndIsReportedOnce()
    {
        // Where this device does not exist the test passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        // Every write to this device fails as on a full disk.
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        // AutoFlush on the writer sends each line to the device at once, so the failure comes up
        // inside log.Write and not only on Dispose.
        var file = new LogFile(log, full, console);
        for (int i = 0; i < 5; i++) log.Write("line " + i);
        file.Dispose();

        var text = console.ToString();
        // The last line still reaches the console, though the file had failed long before.
        Assert.Contains("line 4", text);
        Assert.Single(text.Split(Environment.NewLine), l => l.Contains("Could not write the log file"));
    }
}
