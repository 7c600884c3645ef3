using System.Text;
using Raylib_cs;

namespace Housewarming.Desktop.UI;

/// <summary>Measures a piece of a string, in font sizes; carriage returns take no room.</summary>
public interface ITextMeasure
{
    float Measure(string text, int start, int end);
}

/// <summary>
/// A font's advances by codepoint, read once from its glyph table, so labels are measured without calling into
/// the native library or allocating. The sums are the ones the library's own measuring makes (a missing codepoint
/// takes the room of '?'), so a label wraps and aligns exactly as if the library had measured it.
/// </summary>
public sealed unsafe class FontGlyphs : ITextMeasure
{
    readonly int[] indexByCodepoint;
    readonly float[] advances;
    readonly int fallback;
    readonly float scale;

    public FontGlyphs(Font font)
    {
        Font = font;
        int count = Math.Max(font.GlyphCount, 1);
        advances = new float[count];
        int highest = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            advances[i] = glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
            highest = Math.Max(highest, glyph.Value);
        }
        // The library looks codepoints up by scanning its table: ask it once for every codepoint the table can hold.
        indexByCodepoint = new int[highest + 1];
        for (int c = 0; c <= highest; c++) indexByCodepoint[c] = Raylib.GetGlyphIndex(font, c);
        fallback = Raylib.GetGlyphIndex(font, highest + 1);
        // The library measures at the size asked for; labels are measured at the size the fonts are loaded at.
        scale = (float)UiFonts.BaseSize / font.BaseSize;
    }

    public Font Font { get; }

    /// <summary>The width of text[start..end) in font sizes (1 = as wide as the font is tall).</summary>
    public float Measure(string text, int start, int end)
    {
        float sum = 0f;
        for (int i = start; i < end;)
        {
            int codepoint = NextCodepoint(text, ref i);
            if (codepoint == '\r') continue;
            sum += advances[IndexOf(codepoint)];
        }
        return sum * scale / UiFonts.BaseSize;
    }

    int IndexOf(int codepoint) => (uint)codepoint < (uint)indexByCodepoint.Length ? indexByCodepoint[codepoint] : fallback;

    /// <summary>
    /// The codepoint at <paramref name="i"/>, moving <paramref name="i"/> past it; a lone surrogate reads as the
    /// replacement character, as it does once encoded for the library.
    /// </summary>
    public static int NextCodepoint(string text, ref int i)
    {
        char c = text[i];
        if (!char.IsSurrogate(c))
        {
            i++;
            return c;
        }
        Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
        i += used;
        return rune.Value;
    }
}
