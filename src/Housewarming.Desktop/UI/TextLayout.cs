using System.Text;
using Housewarming.Engine.UI;
using Raylib_cs;

namespace Housewarming.Desktop.UI;

/// <summary>
/// A label's lines, measured once and kept on the label until its text, style or shape changes. Widths are in
/// font sizes, so a label growing with its panel keeps its lines. Lines are stored as UTF-8 for drawing.
/// A one-line label that neither wraps nor shrinks (a counter) also keeps the lines of the last texts it showed,
/// so a number that comes back draws without measuring or allocating again.
/// </summary>
public sealed class TextLayout
{
    /// <summary>How many earlier texts a one-line label keeps the lines of.</summary>
    public const int RememberedTexts = 48;

    readonly List<string> lineBuffer = new();
    readonly Dictionary<string, (byte[][] Lines, float[] Widths)> remembered = new();
    bool rememberedBold;

    string source = "";
    bool bold, wrap, bestFit;
    float widthUnits = -1f, heightUnits = -1f, lineSpacing;

    public byte[][] Lines { get; private set; } = [];
    public float[] Widths { get; private set; } = [];

    /// <summary>The share of the font size the label is drawn at (below 1 when shrunk to fit).</summary>
    public float Shrink { get; private set; } = 1f;

    /// <summary>Height of the block in font sizes at this line spacing.</summary>
    public static float BlockHeight(int lines, float lineSpacing) => lines <= 0 ? 0f : 1f + (lines - 1) * lineSpacing * LineGap;

    /// <summary>Line-to-line distance in font sizes at line spacing 1.</summary>
    public const float LineGap = 1.15f;

    public static TextLayout For(Text text, float widthUnits, float heightUnits, UiFonts fonts)
    {
        var layout = text.RendererState as TextLayout;
        if (layout is null)
        {
            layout = new TextLayout();
            text.RendererState = layout;
        }
        if (!layout.Matches(text, widthUnits, heightUnits) && !layout.Recall(text, widthUnits, heightUnits))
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

    /// <summary>Takes the lines of a one-line label's earlier text, when it showed this one before.</summary>
    bool Recall(Text text, float width, float height)
    {
        if (text.Wrap || text.BestFit) return false;
        if (rememberedBold != text.Bold)
        {
            remembered.Clear();
            rememberedBold = text.Bold;
        }
        if (!remembered.TryGetValue(text.Value, out var known)) return false;
        Take(text, width, height);
        Shrink = 1f;
        Lines = known.Lines;
        Widths = known.Widths;
        return true;
    }

    void Take(Text text, float width, float height)
    {
        source = text.Value;
        bold = text.Bold;
        wrap = text.Wrap;
        bestFit = text.BestFit;
        lineSpacing = text.LineSpacing;
        widthUnits = width;
        heightUnits = height;
    }

    void Build(Text text, float width, float height, UiFonts fonts)
    {
        Take(text, width, height);
        bool remember = !wrap && !bestFit;

        Font font = bold ? fonts.Bold : fonts.Regular;
        Func<string, float> measure = s => fonts.Measure(font, s);
        Shrink = 1f;
        for (float shrink = 1f; ; shrink -= 0.05f)
        {
            lineBuffer.Clear();
            TextWrapper.Wrap(source, wrap ? width / shrink : float.PositiveInfinity, measure, lineBuffer);
            Shrink = shrink;
            if (!bestFit || shrink <= 0.5f || Fits(measure, width / shrink, height / shrink)) break;
        }

        Lines = new byte[lineBuffer.Count][];
        Widths = new float[lineBuffer.Count];
        for (int i = 0; i < lineBuffer.Count; i++)
        {
            var bytes = Encoding.UTF8.GetBytes(lineBuffer[i] + "\0");
            Lines[i] = bytes;
            Widths[i] = measure(lineBuffer[i]);
        }
        if (remember)
        {
            if (remembered.Count >= RememberedTexts) remembered.Clear();
            remembered[source] = (Lines, Widths);
        }
    }

    bool Fits(Func<string, float> measure, float width, float height)
    {
        if (BlockHeight(lineBuffer.Count, lineSpacing) > height) return false;
        foreach (var line in lineBuffer)
            if (measure(line) > width) return false;
        return true;
    }
}
