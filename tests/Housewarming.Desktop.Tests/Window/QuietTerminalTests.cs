using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Housewarming.Desktop.Tests.Window;

/// <summary>What a player who started the game from a terminal sees there: one line, and nothing when the window is taken away.</summary>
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

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(20_000);
        return output.Trim();
    }

    /// <summary>What a window manager does to a window it will not keep: destroys it, leaving the game's connection open.</summary>
    static void DestroyWindow(ulong window)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        XDestroyWindow(display, window);
        XSync(display, 0);
        XCloseDisplay(display);
    }

    [WindowFact]
    public void AWindowTakenAwayEndsTheGameQuietlyAsAClosedOneDoes()
    {
        if (!OnPath("xdotool")) return; // the game's window is found from outside; without the tool there is nothing to take away
        foreach (var (how, takeAway) in new (string, Action<string>)[]
                 {
                     ("destroyed", window => DestroyWindow(ulong.Parse(window))),
                     ("its connection cut", window => Xdotool("windowkill", window)),
                 })
            InFolder(folder =>
            {
                var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
                {
                    UseShellExecute = false,
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Housewarming.dll"), "--scene", "Gameplay", "--data-dir", folder, "--mute", "--quit-after", "60" })
                    info.ArgumentList.Add(arg);
                using var game = Process.Start(info)!;
                var errors = game.StandardError.ReadToEndAsync();
                try
                {
                    // The start-up line comes once the window is up and the home is about to play.
                    Assert.Equal(StartUpLine(folder), game.StandardOutput.ReadLine());
                    var output = game.StandardOutput.ReadToEndAsync();
                    var window = Xdotool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0];
                    Assert.NotEqual("", window);
                    takeAway(window);

                    Assert.True(game.WaitForExit(30_000), $"window {how}: the game did not end");
                    string terminal = output.Result + errors.Result;
                    Assert.True(game.ExitCode == 0, $"window {how}: exit {game.ExitCode}\n{terminal}");
                    Assert.Equal([], TerminalLines(output.Result, errors.Result));
                    // The save is whole and holds what the home wrote, and the log says why the game ended.
                    using (var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json"))))
                    {
                        var ints = save.RootElement.GetProperty("ints");
                        Assert.Equal(1, ints.GetProperty("Cutscene").GetInt32());
                        Assert.True(ints.TryGetProperty("Obj1", out _), $"window {how}: the home's keys are not in the save");
                    }
                    Assert.Contains("the game ends as if", File.ReadAllText(Path.Combine(folder, "housewarming.log")));
                }
                finally
                {
                    if (!game.HasExited) game.Kill(entireProcessTree: true);
                }
            });
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XDestroyWindow(IntPtr display, ulong window);

    [DllImport("libX11.so.6")]
    static extern int XSync(IntPtr display, int discard);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
}
