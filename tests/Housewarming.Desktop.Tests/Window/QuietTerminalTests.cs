namespace Housewarming.Desktop.Tests.Window;

/// <summary>What a player who started the game from a terminal sees there: one line.</summary>
public class QuietTerminalTests
{
    // A returning player's save, so the home opens at once on Rodi walking about rather than on the intro.
    const string ReturningPlayer = "{\"ints\": {\"Cutscene\": 1, \"tutorial\": 1, \"GDPRPolicy\": 1}}";

    static string StartUpLine(string folder) => $"Housewarming: scene Gameplay, data folder {folder}";

    static string[] TerminalLines(string output, string errors) =>
        (output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static void InFolder(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("housewarming-terminal-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "preferences.json"), ReturningPlayer);
            test(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void PlayingTheHomeShowsOnlyTheStartUpLineWhileTheLogFileKeepsEveryLine() => InFolder(folder =>
    {
        var run = ProgramRun.Start("--scene", "Gameplay", "--data-dir", folder, "--mute", "--quit-after", "4");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal([StartUpLine(folder)], TerminalLines(run.Output, run.Errors));
        var log = File.ReadAllText(Path.Combine(folder, "housewarming.log"));
        Assert.Contains(StartUpLine(folder), log);
        // The game's chatter and the ad simulator's notice about its key are in the file, not on the terminal.
        Assert.Contains("Current Progress=", log);
        Assert.Contains("TODO Add", log);
        Assert.Contains("[AppLovin (simulated)]", log);
    });
}
