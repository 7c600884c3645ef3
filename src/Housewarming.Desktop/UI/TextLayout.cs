using System.Runtime.InteropServices;
using Housewarming.Engine.UI;

namespace Housewarming.Desktop.UI;

/// <summary>
/// A label's lines, measured once and kept on the label until its text, style or shape changes. Widths are in
/// font sizes, so a label growing with its panel keeps its lines. Lines are pieces of the label's own string,
/// kept in a list the label reuses, so a counter showing a new number is laid out without allocating.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> lines = new(4);

    string source = "";
    bool bold, wrap, bestFit;
    float widthUnits = -1f, heightUnits = -1f, lineSpacing;

    /// <summary>The string the lines are pieces of.</summary>
    public string Source => source;

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The share of the font size the label is drawn at (below 1 when shrunk to fit).</summary>
    public float Shrink { get; private set; } = 1f;

    /// <summary>Height of the block in font sizes at this line spacing.</summary>
    public static float BlockHeight(int lines, float lineSpacing) => lines <= 0 ? 0f : 1f + (lines - 1) * lineSpacing * LineGap;

    /// <summary>Line-to-line distance in font sizes at line spacing 1.</summary>
    public const float LineGap = 1.15f;

    /// <summary>The label's layout, made empty the first time it is asked for.</summary>
    public static TextLayout Of(Text text)
    {
        if (text.RendererState is TextLayout layout) return layout;
        layout = new TextLayout();
        text.RendererState = layout;
        return layout;
    }

    /// <summary>The label's lines for its text and a rect of this size in font sizes, laid out again when either changed.</summary>
    public static TextLayout For(Text text, float widthUnits, float heightUnits, UiFonts fonts)
    {
        var layout = Of(text);
        if (!layout.Matches(text, widthUnits, heightUnits))
            layout.Build(text, widthUnits, heightUnits, fonts);
        return layout;
    }

    bool Matches(Text text, float width, float height)
    {
        if (!ReferenceEquals(source, text.Value))
        {
            if (source != text.Value) return false;
            source = text.Value;
        }
        if (bold != text.Bold || wrap != text.Wrap || bestFit != text.BestFit || lineSpacing != text.LineSpacing) return false;
        if ((wrap || bestFit) && !Near(widthUnits, width)) return false;
        return !bestFit || Near(heightUnits, height);
    }

    static bool Near(float a, float b) => MathF.Abs(a - b) <= 0.005f * MathF.Max(1f, MathF.Abs(b));

    void Build(Text text, float width, float height, UiFonts fonts)
    {
        source = text.Value;
        bold = text.Bold;
        wrap = text.Wrap;
        bestFit = text.BestFit;
        lineSpacing = text.LineSpacing;
        widthUnits = width;
        heightUnits = height;

        var glyphs = fonts.Glyphs(bold);
        for (float shrink = 1f; ; shrink -= 0.05f)
        {
            lines.Clear();
            TextWrapper.Wrap(source, wrap ? width / shrink : float.PositiveInfinity, glyphs, lines);
            Shrink = shrink;
            if (!bestFit || shrink <= 0.5f || Fits(width / shrink, height / shrink)) break;
        }
    }

    bool Fits(float width, float height)
    {
        if (BlockHeight(lines.Count, lineSpacing) > height) return false;
        foreach (var line in lines)
            if (line.Width > width) return false;
        return true;
    }
}
