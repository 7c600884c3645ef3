namespace Housewarming.Desktop.Tests.Window;

public class FurnishRunTests
{
    /// <summary>
    /// Buying and placing the first prop in the real window, driven by the furnishing script: the picker's
    /// buttons show pictures rendered from the looks, and the chosen look is saved.
    /// </summary>
    [WindowFact]
    public void TheFirstPropIsBoughtPickedFromRenderedPicturesAndSaved()
    {
        var folder = Directory.CreateTempSubdirectory("housewarming-furnish-").FullName;
        try
        {
            var script = Path.Combine(folder, "home-furnish.txt");
            File.Copy(Path.Combine(GalleryScreenshot.RepositoryRoot(), "tests", "scripts", "home-furnish.txt"), script);
            var run = ProgramRun.StartIn(folder, "--scene", "Gameplay", "--data-dir", folder, "--set", "Cutscene=1", "--set", "tutorial=1", "--set", "_stars=5",
                "--script", script);

            Assert.True(run.ExitCode == 0, run.ToString());
            var picker = PngImage.Read(Path.Combine(folder, "home-furnish-picker.png"));
            // Around the middle of the second variant button: the striped rug's navy, not the button's cream backdrop.
            int navy = 0;
            for (int x = 440; x <= 546; x += 6)
                for (int y = 560; y <= 650; y += 6)
                {
                    var c = picker[x, y];
                    if (c.B > c.R + 40) navy++;
                }
            Assert.True(navy > 10, $"the second look's picture is missing from its button ({navy} navy samples)");
            Assert.Contains("\"Obj1ch2\"", File.ReadAllText(Path.Combine(folder, "preferences.json")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
