/*
 * Runs the program as a separate process on a script and checks the two screenshots it leaves
 * behind. The script is copied into a temporary folder that is also the data folder, and the
 * pictures are read from there. Each picture is judged by its number of colours and by counting
 * gold and blue pixels.
 */
namespace Housewarming.Desktop.Tests.Window;

/// <summary>The developer range driven by its script in the real window: the target's rings and the drawn string are on screen.</summary>
public class ArcheryScreenshotTests
{
    [WindowFact]
    public void TheRangeShowsTheRingedTargetMidDrawAndAfterAHit()
    {
        var folder = Directory.CreateTempSubdirectory("housewarming-archery-").FullName;
        try
        {
            var script = Path.Combine(folder, "archery.txt");
            File.Copy(Path.Combine(GalleryScreenshot.RepositoryRoot(), "tests", "scripts", "archery.txt"), script);
            var run = ProgramRun.StartIn(folder, "--scene", "ArcheryTest", "--data-dir", folder, "--script", script);
            // Checked before the pictures are read, so a failed run is reported with its own
            // output.
            Assert.True(run.ExitCode == 0, run.ToString());

            foreach (var name in new[] { "archery-draw.png", "archery-hit.png" })
            {
                var image = PngImage.Read(Path.Combine(folder, name));
                Assert.True(image.DistinctColours() > 1000, $"{name} has too few colours to be the lit range");
                Assert.True(Count(image, IsBullGold) > 150, $"{name} shows no gold bull");
                Assert.True(Count(image, IsRingBlue) > 150, $"{name} shows no blue ring");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static bool IsBullGold((byte R, byte G, byte B) p) => p.R > 200 && p.G is > 150 and < 230 && p.B < 90;

    static bool IsRingBlue((byte R, byte G, byte B) p) => p.B > 170 && p.R < 90 && p.G is > 100 and < 180;

    /// <summary>
    /// Looks at every second pixel both ways, a quarter of the picture, so a count of 150 stands
    /// for about 600 pixels.
    /// </summary>
    static int Count(PngImage image, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
                if (match(image[x, y])) n++;
        return n;
    }
}
