namespace Housewarming.Desktop.Tests.Window;

/// <summary>The real window under a virtual screen: Escape walked through the game, and the clock board at other shapes.</summary>
public class DesktopMannersTests
{
    static string Script(string folder, string name)
    {
        var script = Path.Combine(folder, name);
        File.Copy(Path.Combine(GalleryScreenshot.RepositoryRoot(), "tests", "scripts", name), script);
        return script;
    }

    static void InFolder(string prefix, Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        try { test(folder); }
        finally { Directory.Delete(folder, recursive: true); }
    }

    static bool White(PngImage image, int x, int y) => image[x, y] is { R: > 235, G: > 235, B: > 235 };

    [WindowFact]
    public void EscapeWalksBackThroughTheMenuTheHomeSceneAndTheClockShooter() => InFolder("housewarming-escape-", folder =>
    {
        var run = ProgramRun.StartIn(folder, "--data-dir", folder, "--scene", "MainMenu", "--set", "GDPRPolicy=1",
            "--set", "Cutscene=1", "--set", "tutorial=1", "--script", Script(folder, "escape-walk.txt"));
        Assert.True(run.ExitCode == 0, run.ToString());

        // Settings open, then closed by Escape: the panel's cream window in the middle is gone.
        Assert.True(PngImage.Read(Path.Combine(folder, "escape-menu-settings.png"))[640, 300] is { R: > 240, G: > 230 });
        Assert.False(PngImage.Read(Path.Combine(folder, "escape-menu-back.png"))[640, 300] is { R: > 240, G: > 230, B: > 200 });
        // The pause panels' white windows.
        Assert.True(White(PngImage.Read(Path.Combine(folder, "escape-home-pause.png")), 400, 480));
        Assert.True(White(PngImage.Read(Path.Combine(folder, "escape-clock-pause.png")), 400, 520));
        // The sound library's start-up complaints stay out of the terminal.
        Assert.DoesNotContain("ALSA lib", run.Output + run.Errors);
    });

    [WindowFact]
    public void TheClockBoardKeepsBothSideWallsInViewAtFourToThreeAndSixteenToTen()
    {
        foreach (var (width, height) in new[] { (1440, 1080), (1920, 1200) })
            InFolder("housewarming-board-", folder =>
            {
                var run = ProgramRun.StartIn(folder, "--data-dir", folder, "--scene", "ClockTest", "--width", width.ToString(), "--height", height.ToString(),
                    "--script", Script(folder, "clock-board-fit.txt"));
                Assert.True(run.ExitCode == 0, run.ToString());
                var image = PngImage.Read(Path.Combine(folder, "clock-board.png"));
                Assert.Equal((width, height), (image.Width, image.Height));
                // The walls are pale strips over the coloured board, just inside each side.
                bool WallNear(int from, int to)
                {
                    for (int x = from; x < to; x++)
                        if (image[x, height / 2] is { R: > 230, G: > 200, B: > 190 }) return true;
                    return false;
                }
                Assert.True(WallNear(0, width / 20), $"no left wall in view at {width} × {height}");
                Assert.True(WallNear(width - width / 20, width), $"no right wall in view at {width} × {height}");
            });
    }
}
