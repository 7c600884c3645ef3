/*
 * Checks the order in which DataFolderResolver picks the data folder, with the environment passed
 * in as a lookup function so that the real variables play no part.
 */
using Housewarming.Desktop.Hosting;

namespace Housewarming.Desktop.Tests.Hosting;

public class DataFolderResolverTests
{
    /// <summary>
    /// A given folder is used as it is, while the other two sources get "housewarming" appended. An
    /// XDG value that is empty or relative counts as unset.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/ann", "/given")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/housewarming")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/housewarming")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/housewarming")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/housewarming")]
    public void TheDataFolderIsTheOptionThenXdgThenHome(string? dataDir, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolderResolver.Resolve(dataDir, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void ARelativeDataDirIsMadeAbsolute() =>
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolderResolver.Resolve("saves", _ => null));
}
