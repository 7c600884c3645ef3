using System.Reflection;
using Housewarming.Engine.Resources;

namespace Housewarming.Game;

/// <summary>
/// The files of content/ (fonts, level data, texts), embedded in this assembly as resources named
/// "content/&lt;path&gt;", so the game finds them wherever it runs. Paths use forward slashes: "fonts/Quicksand-Bold.ttf".
/// </summary>
public static class GameContent
{
    static readonly Assembly Assembly = typeof(GameContent).Assembly;

    /// <summary>Makes every content file a text resource of the world, by its path with and without extension.</summary>
    public static int AddTo(TextResources resources) => resources.AddEmbedded(Assembly, "content/");

    public static bool Exists(string path) => Assembly.GetManifestResourceInfo(ResourceName(path)) is not null;

    public static byte[] ReadBytes(string path)
    {
        using var stream = Open(path);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    static Stream Open(string path) =>
        Assembly.GetManifestResourceStream(ResourceName(path))
        ?? throw new FileNotFoundException($"The game ships no content file '{path}'.", path);

    static string ResourceName(string path) => "content/" + path.Replace('\\', '/').TrimStart('/');
}
