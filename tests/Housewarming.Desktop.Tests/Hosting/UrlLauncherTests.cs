/*
 * Checks which addresses UrlLauncher.StartInfoFor accepts and the process start it builds for
 * them, without starting any process.
 */
using Housewarming.Desktop.Hosting;

namespace Housewarming.Desktop.Tests.Hosting;

public class UrlLauncherTests
{
    [Theory]
    [InlineData("https://example.org/store?id=1&x=2")]
    [InlineData("http://example.org/a b")]
    public void AWebAddressGoesToXdgOpenAsOneArgumentWithoutAShell(string address)
    {
        var info = UrlLauncher.StartInfoFor(new Uri(address));
        Assert.NotNull(info);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The escaped form is passed, so "a b" arrives as "a%20b", and "&" stays inside the one
        // argument.
        Assert.Equal([new Uri(address).AbsoluteUri], info.ArgumentList);
    }

    /// <summary>
    /// A refused scheme gives null, not an exception, so callers have to check for it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    public void AnythingElseIsNotOpened(string address) => Assert.Null(UrlLauncher.StartInfoFor(new Uri(address)));
}
