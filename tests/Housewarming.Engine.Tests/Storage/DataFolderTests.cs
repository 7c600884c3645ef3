/*
 * Checks which folder is chosen for saved data, and that it exists afterwards. A given folder is
 * used as it is, while the XDG and home choices get the program's own subfolder; blank or relative
 * values are passed over.
 */
using Housewarming.Engine.Storage;

namespace Housewarming.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("chosen", "xdg", "chosen")]
    [InlineData("chosen", null, "chosen")]
    [InlineData(null, "xdg", "xdg/housewarming")]
    [InlineData("  ", "xdg", "xdg/housewarming")]
    [InlineData(null, null, "home/.local/share/housewarming")]
    [InlineData(null, "", "home/.local/share/housewarming")]
    [InlineData(null, "relative/xdg", "home/.local/share/housewarming")]
    public void TheDataDirOptionWinsThenXdgDataHomeThenTheHomeFolder(string? overrideDir, string? xdg, string expected)
    {
        using var root = new TempFolder();
        // Places plain names under the temporary root to make them absolute, and lets null, blank
        // and relative values through unchanged so that Resolve has to judge them itself.
        string? Rooted(string? p) => p is null || string.IsNullOrWhiteSpace(p) || p.StartsWith("relative") ? p : root.File(p);

        var folder = DataFolder.Resolve(Rooted(overrideDir), Rooted(xdg), root.File("home"));

        Assert.Equal(root.File(expected), folder);
        Assert.True(Directory.Exists(folder));
    }
}
