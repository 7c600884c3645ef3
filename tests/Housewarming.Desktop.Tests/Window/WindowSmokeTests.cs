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

    [WindowFact(Skip = "The gallery draws nothing until the scene and canvas renderers are joined in; remove this Skip then.")]
    public void TheGalleryScreenshotIsNotOneFlatColour()
    {
        Assert.True(gallery.Run.ExitCode == 0, gallery.Run.ToString());
        Assert.True(PngImage.Read(gallery.ShotPath).DistinctColours() > 1, "the screenshot is one flat colour");
    }
}
