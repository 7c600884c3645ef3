using System.Diagnostics;

namespace Housewarming.Desktop.Tests.Window;

/// <summary>A touchpad's tap-to-click on the real window: press and release sent at once, between two frames.</summary>
public class TapClickWindowTests
{
    // The menu's Play button at the window's default 1280 × 720.
    const int PlayX = 280, PlayY = 423;

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    /// <summary>
    /// A virtual screen of the test's own, so no other test's window lies over the button or takes the click.
    /// </summary>
    sealed class OwnScreen : IDisposable
    {
        readonly Process server;

        public OwnScreen()
        {
            var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
            server = Process.Start(info)!;
            server.StandardError.ReadToEndAsync();
            // The server names its display once it is ready for clients.
            Display = ":" + server.StandardOutput.ReadLine()?.Trim();
        }

        public string Display { get; }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit(10_000);
            server.Dispose();
        }
    }

    static string Xdotool(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(20_000);
        return output.Trim();
    }

    [WindowFact]
    public void AnInstantClickOnPlayTakesTheMenuToTheHome()
    {
        if (!OnPath("xdotool") || !OnPath("Xvfb")) return; // the click is sent from outside; without the tools there is nothing to send it
        using var screen = new OwnScreen();
        var folder = Directory.CreateTempSubdirectory("housewarming-tap-").FullName;
        try
        {
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.Environment["DISPLAY"] = screen.Display;
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Housewarming.dll"), "--scene", "MainMenu", "--data-dir", folder,
                         "--set", "GDPRPolicy=1", "--screenshot", Path.Combine(folder, "after.png"), "--quit-after", "5" })
                info.ArgumentList.Add(arg);
            using var game = Process.Start(info)!;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();

            var window = Xdotool(screen.Display, "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0];
            Assert.NotEqual("", window);
            // After the menu's first frames, on the real clock of a real window, one instant click.
            Xdotool(screen.Display, "sleep", "1.5", "mousemove", "--window", window, PlayX.ToString(), PlayY.ToString(), "sleep", "0.2", "click", "1");

            Assert.True(game.WaitForExit(60_000), "the game did not quit");
            Assert.True(game.ExitCode == 0, errors.Result);
            // The home scene's first frame logs the progress: Play was pressed and the loading scene handed over.
            Assert.Contains("Current Progress=", File.ReadAllText(Path.Combine(folder, "housewarming.log")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
