/*
 * Checks that GameContent finds and reads each font by its relative path, and that a missing path
 * gives false from Exists and an exception naming it from ReadText.
 */
using Housewarming.Game;

namespace Housewarming.Desktop.Tests.UI;

public class ShippedFontTests
{
    [Theory]
    [InlineData("fonts/Quicksand-Regular.ttf")]
    [InlineData("fonts/Quicksand-Bold.ttf")]
    [InlineData("fonts/forkawesome-webfont.ttf")]
    public void TheFontsTheCanvasDrawsWithTravelInsideTheGame(string path)
    {
        // Asserted before the read, so a missing font fails here.
        Assert.True(GameContent.Exists(path));
        var bytes = GameContent.ReadBytes(path);
        // A TrueType file starts with version 1.0.
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, bytes[..4]);
    }

    [Fact]
    public void AMissingContentFileIsNamedInTheError()
    {
        Assert.False(GameContent.Exists("fonts/Missing.ttf"));
        var error = Assert.Throws<FileNotFoundException>(() => GameContent.ReadText("fonts/Missing.ttf"));
        Assert.Contains("fonts/Missing.ttf", error.Message);
    }
}
