using System.Diagnostics;

namespace Housewarming.Desktop.Tests.Window;

/// <summary>A touchpad's tap-to-click on the real window: press and release sent at once, between two frames.</summary>
public class TapClickWindowTests
{
    // The menu's Play button at the window's default 1280 × 720.
    const int PlayX = 280, PlayY = 423;

    static bool HasXdotool() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool")));

    static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(20_000);
        return output.Trim();
    }

    [WindowFact]
    public void AnInstantClickOnPlayTakesTheMenuToTheHome()
    {
        if (!HasXdotool()) return; // the click is sent from outside; without the tool there is nothing to send it
        var folder = Directory.CreateTempSubdirectory("housewarming-tap-").FullName;
        try
        {
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Housewarming.dll"), "--scene", "MainMenu", "--data-dir", folder,
                         "--set", "GDPRPolicy=1", "--screenshot", Path.Combine(folder, "after.png"), "--quit-after", "5" })
                info.ArgumentList.Add(arg);
            using var game = Process.Start(info)!;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();

            var window = Xdotool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0];
            Assert.NotEqual("", window);
            // After the menu's first frames, on the real clock of a real window, one instant click.
            Xdotool("sleep", "1.5", "mousemove", "--window", window, PlayX.ToString(), PlayY.ToString(), "sleep", "0.2", "click", "1");

            Assert.True(game.WaitForExit(60_000), "the game did not quit");
            Assert.True(game.ExitCode == 0, errors.Result);
            // The home scene's first frame logs the progress: Play was pressed and the loading scene handed over.
            Assert.Contains("Current Progress=", output.Result);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
