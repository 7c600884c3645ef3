/*
 * Checks the lookup of text and binary resources that are embedded in an assembly or registered in
 * code. Content builds an in-memory FakeAssembly, AddEmbedded takes in the entries under a prefix,
 * and the tests then ask for them by name. The fake's Opens count shows when and how often content
 * is really read.
 */
using System.Text;
using Housewarming.Engine.Resources;

namespace Housewarming.Engine.Tests.Resources;

public sealed class TextResourcesTests
{
    /// <summary>
    /// The byte 0xFF cannot occur in UTF-8, so a byte load that went through text would not give
    /// this array back.
    /// </summary>
    static readonly byte[] FontBytes = [0, 1, 0, 0, 0xFF, 0x10];

    static FakeAssembly Content() => new(new()
    {
        ["content/LevelsData.txt"] = Encoding.UTF8.GetBytes("{\"levelNumber\":1};"),
        ["content/fonts/Quicksand-Bold.ttf"] = FontBytes,
        ["content/notes.v2.md"] = Encoding.UTF8.GetBytes("notes"),
        ["content/.keep"] = [],
        ["other/Secret.txt"] = Encoding.UTF8.GetBytes("not content"),
    });

    [Theory]
    [InlineData("LevelsData.txt", "content/LevelsData.txt")]
    [InlineData("LevelsData", "content/LevelsData.txt")]
    [InlineData("fonts/Quicksand-Bold.ttf", "content/fonts/Quicksand-Bold.ttf")]
    [InlineData("fonts/Quicksand-Bold", "content/fonts/Quicksand-Bold.ttf")]
    [InlineData("notes.v2", "content/notes.v2.md")]
    [InlineData(".keep", "content/.keep")]
    public void EmbeddedContentLoadsUnderItsNameWithAndWithoutExtension(string name, string manifestName)
    {
        var assembly = Content();
        var resources = new TextResources();
        // Four of the five entries start with the prefix; the one under other/ is left out of the
        // count.
        Assert.Equal(4, resources.AddEmbedded(assembly, "content/"));

        Assert.True(resources.Exists(name));
        // Opened straight from the assembly, so the expected bytes don't pass through the class
        // under test.
        using var stream = assembly.GetManifestResourceStream(manifestName)!;
        var expected = new MemoryStream();
        stream.CopyTo(expected);
        Assert.Equal(expected.ToArray(), resources.LoadBytes(name));
        Assert.Equal(Encoding.UTF8.GetString(expected.ToArray()), resources.LoadText(name));
    }

    /// <summary>
    /// The prefix is not part of a name, case matters, and a trailing dot is not dropped. The empty
    /// name matters because .keep without its extension would be empty, and that must not become a
    /// valid name.
    /// </summary>
    [Theory]
    [InlineData("Secret.txt")]
    [InlineData("other/Secret")]
    [InlineData("content/LevelsData.txt")]
    [InlineData("levelsdata")]
    [InlineData("fonts/Quicksand-Bold.")]
    [InlineData("")]
    public void NamesOutsideThePrefixOrMisspeltLoadAsNull(string name)
    {
        var resources = new TextResources();
        resources.AddEmbedded(Content(), "content/");

        Assert.False(resources.Exists(name));
        Assert.Null(resources.LoadText(name));
        Assert.Null(resources.LoadBytes(name));
    }

    [Fact]
    public void EmbeddedContentIsReadOnceOnFirstLoad()
    {
        var assembly = Content();
        var resources = new TextResources();
        resources.AddEmbedded(assembly, "content/");
        // Adding an assembly may list its names but must not open a stream.
        Assert.Equal(0, assembly.Opens);

        resources.LoadText("LevelsData");
        resources.LoadText("LevelsData.txt");
        resources.LoadBytes("LevelsData");
        // Two spellings and both kinds of load share one cached read, so the cache belongs to the
        // entry and not to the name asked for.
        Assert.Equal(1, assembly.Opens);
    }

    [Fact]
    public void AFullNameWinsOverTheSameNameWithoutExtension()
    {
        var resources = new TextResources();
        // Tips.txt is listed first, so its short name is claimed before the entry really called
        // Tips turns up; the exact name must still win.
        resources.AddEmbedded(new FakeAssembly(new()
        {
            ["content/Tips.txt"] = Encoding.UTF8.GetBytes("from Tips.txt"),
            ["content/Tips"] = Encoding.UTF8.GetBytes("from Tips"),
        }), "content/");

        Assert.Equal("from Tips", resources.LoadText("Tips"));
        Assert.Equal("from Tips.txt", resources.LoadText("Tips.txt"));

        // Registering later replaces an embedded entry of the same name, even though that one has
        // already been loaded.
        resources.Register("Tips", "registered");
        Assert.Equal("registered", resources.LoadText("Tips"));
    }

    [Fact]
    public void TextLosesItsByteOrderMarkAndBytesAreTheCallersOwnCopy()
    {
        var resources = new TextResources();
        resources.AddEmbedded(new FakeAssembly(new() { ["content/Bom.txt"] = [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i'] }), "content/");
        resources.Register("Greeting", "héllo");
        resources.Register("Font", FontBytes);

        Assert.Equal("hi", resources.LoadText("Bom"));
        // Registered text comes back as UTF-8 without a byte order mark: six bytes here, since é
        // takes two.
        Assert.Equal(Encoding.UTF8.GetBytes("héllo"), resources.LoadBytes("Greeting"));
        resources.LoadBytes("Font")![0] = 42;
        Assert.Equal(FontBytes, resources.LoadBytes("Font"));
    }
}
