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
            Assert.Contains("Gallery", run.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
