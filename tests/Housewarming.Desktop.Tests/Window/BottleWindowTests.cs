/*
 * Runs the bottle scene in the program for a few seconds and checks its exit code and the
 * screenshot it writes: its size, the red fire button and the share of backdrop colour.
 */
namespace Housewarming.Desktop.Tests.Window;

public class BottleWindowTests
{
    [WindowFact]
    public void TheBottleGalleryPlaysItselfInTheRealWindowWithItsFireButton()
    {
        var folder = Directory.CreateTempSubdirectory("bottle-").FullName;
        var shot = Path.Combine(folder, "bottle.png");
        var run = ProgramRun.Start("--scene", "BottleTest", "--data-dir", folder, "--screenshot", shot, "--quit-after", "3");
        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var fire = image[1170, 590];
        Assert.True(fire.R > 180 && fire.G < 120 && fire.B < 120, $"no red fire button at the bottom right: {fire}");
        // The dark green backdrop of the gallery fills a good part of the view wherever the bot looks.
        int backdrop = 0, all = 0;
        // Samples 50 rows of 128 points, 6400 in all, so more than 640 must have green and blue
        // well above red.
        for (int y = 100; y < 600; y += 10)
            for (int x = 0; x < 1280; x += 10, all++)
            {
                var p = image[x, y];
                if (p.G > p.R + 30 && p.B > p.R + 20) backdrop++;
            }
        Assert.True(backdrop > all / 10, $"the backdrop covers only {backdrop} of {all} samples");
    }
}
