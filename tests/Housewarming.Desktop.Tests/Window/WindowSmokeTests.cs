/*
 * Checks the pictures from two gallery runs that the shared fixture makes once, before the tests
 * here. Each test first asserts its run's exit code, so a crash is reported with the program's
 * output, not as a missing picture. The tests only read the fixture's files, so their order does
 * not matter.
 */
namespace Housewarming.Desktop.Tests.Window;

public class WindowSmokeTests(GalleryScreenshot gallery) : IClassFixture<GalleryScreenshot>
{
    [WindowFact]
    public void TheGalleryOpensAndIsPhotographedAtTheWindowSize()
    {
        Assert.True(gallery.Run.ExitCode == 0, gallery.Run.ToString());
        var image = PngImage.Read(gallery.ShotPath);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(File.Exists(Path.Combine(gallery.Folder, "housewarming.log")), "no log file in the data folder");
    }

    [WindowFact]
    public void TheGalleryShowsSkyGroundAndPanels()
    {
        Assert.True(gallery.Run.ExitCode == 0, gallery.Run.ToString());
        var image = PngImage.Read(gallery.ShotPath);
        // A blank or flat-coloured window would have few colours; shading yields many.
        Assert.True(image.DistinctColours() > 1000, "the screenshot has too few colours to be the lit gallery");
        // Row 0 is the top, so y = 4 lies just under the upper edge.
        var sky = image[640, 4];
        Assert.True(sky.B > sky.R && sky.B > 200, $"no sky at the top: {sky}");
        var ground = image[1270, 400];
        Assert.True(ground.G > ground.R && ground.G > ground.B, $"no grass at the right edge: {ground}");
        var widgets = image[200, 110];
        Assert.True(widgets is { R: > 235, G: > 235, B: > 235 }, $"no widget card at the left: {widgets}");
    }

    [WindowFact]
    public void TheSmokeScriptGrowsThePopupAndClosesIt()
    {
        Assert.True(gallery.ScriptRun.ExitCode == 0, gallery.ScriptRun.ToString());
        // The pop-up's white window covers this point only while it is open.
        static bool WhiteAt(PngImage image) => image[420, 240] is { R: > 235, G: > 235, B: > 235 };
        // The same point must go from not white to white and back, which proves that the pop-up
        // both opened and closed.
        Assert.False(WhiteAt(PngImage.Read(gallery.ScriptShot("gallery-before.png"))));
        Assert.True(WhiteAt(PngImage.Read(gallery.ScriptShot("gallery-popup.png"))));
        Assert.False(WhiteAt(PngImage.Read(gallery.ScriptShot("gallery-closed.png"))));
    }
}
