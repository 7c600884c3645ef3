using System.Reflection;

namespace Housewarming.Game;

/// <summary>
/// The files of content/ (fonts, level data, texts), embedded in this assembly as resources named
/// "content/&lt;path&gt;", so the game finds them wherever it runs. Paths use forward slashes: "fonts/Quicksand-Bold.ttf".
/// </summary>
public static class GameContent
{
    static readonly Assembly Assembly = typeof(GameContent).Assembly;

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
