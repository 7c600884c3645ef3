namespace Housewarming.Desktop.Tests.Window;

public class FirstRunTests
{
    /// <summary>
    /// A player's first start in the real window: consent, splash, menu, the Play button's interstitial,
    /// loading and the home scene, driven by the first-run script; its expect-log steps fail the run otherwise.
    /// </summary>
    [WindowFact]
    public void AFirstStartWalksFromConsentToTheHomeScene()
    {
        var folder = Directory.CreateTempSubdirectory("housewarming-first-run-").FullName;
        try
        {
            var script = Path.Combine(folder, "first-run.txt");
            File.Copy(Path.Combine(GalleryScreenshot.RepositoryRoot(), "tests", "scripts", "first-run.txt"), script);
            var run = ProgramRun.StartIn(folder, "--data-dir", folder, "--script", script);

            Assert.True(run.ExitCode == 0, run.ToString());
            var home = PngImage.Read(Path.Combine(folder, "first-run-home.png"));
            var road = home[640, 680];
            Assert.True(road.R < 180 && Math.Abs(road.R - road.B) < 40, $"no street at the bottom of the home scene: {road}");
            Assert.Contains("GDPRPolicy", File.ReadAllText(Path.Combine(folder, "preferences.json")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
