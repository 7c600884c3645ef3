using Housewarming.Engine.UI;
using Housewarming.Game;
using Raylib_cs;

namespace Housewarming.Desktop.UI;

/// <summary>
/// The shipped text and icon fonts, loaded once at one large size with mipmaps and drawn scaled, which keeps
/// labels smooth from small captions to big titles. The text fonts' glyph tables are read once for measuring, and
/// every icon's advance is known from the start.
/// </summary>
public sealed class UiFonts : IDisposable
{
    public const int BaseSize = 72;

    readonly Dictionary<int, float> iconAdvances = new();
    readonly bool ownsFonts;
    readonly FontGlyphs regularGlyphs, boldGlyphs;

    public UiFonts()
    {
        var textCodepoints = TextCodepoints();
        if (GameContent.Exists("fonts/Quicksand-Regular.ttf"))
        {
            Regular = Load("fonts/Quicksand-Regular.ttf", textCodepoints);
            Bold = Load("fonts/Quicksand-Bold.ttf", textCodepoints);
            Icons = Load("fonts/forkawesome-webfont.ttf", Engine.UI.Icons.All);
            ownsFonts = true;
        }
        else Regular = Bold = Icons = Raylib.GetFontDefault();
        regularGlyphs = new FontGlyphs(Regular);
        boldGlyphs = new FontGlyphs(Bold);
        foreach (var icon in Engine.UI.Icons.All) IconAdvance(icon);
    }

    public Font Regular { get; }
    public Font Bold { get; }
    public Font Icons { get; }

    /// <summary>The glyph table labels in the bold or the regular font are measured with.</summary>
    public FontGlyphs Glyphs(bool bold) => bold ? boldGlyphs : regularGlyphs;

    /// <summary>An icon's advance in font sizes.</summary>
    public float IconAdvance(int codepoint)
    {
        if (iconAdvances.TryGetValue(codepoint, out var advance)) return advance;
        var glyph = Raylib.GetGlyphInfo(Icons, codepoint);
        float width = glyph.AdvanceX > 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(Icons, codepoint).Width;
        advance = width / Icons.BaseSize;
        iconAdvances[codepoint] = advance;
        return advance;
    }

    public void Dispose()
    {
        if (!ownsFonts) return;
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
        Raylib.UnloadFont(Icons);
    }

    static Font Load(string path, int[] codepoints)
    {
        var bytes = GameContent.ReadBytes(path);
        var font = Raylib.LoadFontFromMemory(".ttf", bytes, BaseSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 letters and signs, and the typographic marks the game's texts use.</summary>
    static int[] TextCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192]);
        return list.ToArray();
    }
}
