namespace Housewarming.Desktop.UI;

/// <summary>One line of a label: a piece of the label's own string and its width in font sizes.</summary>
public readonly record struct TextLine(int Start, int Length, float Width)
{
    public int End => Start + Length;
}

/// <summary>
/// Breaks text into lines that fit a width, at spaces; a word wider than the line gets a line of its own. Lines are
/// pieces of the text itself, so laying out a new text needs no strings; carriage returns stay in the pieces and
/// count as nothing.
/// </summary>
public static class TextWrapper
{
    /// <summary>
    /// Adds the lines of <paramref name="text"/> to <paramref name="lines"/>. <paramref name="measure"/> gives a
    /// piece's width; <paramref name="maxWidth"/> is in the same units (infinity: break only at newlines).
    /// </summary>
    public static void Wrap(string text, float maxWidth, ITextMeasure measure, List<TextLine> lines)
    {
        for (int start = 0; ; )
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            WrapParagraph(text, start, end, maxWidth, measure, lines);
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    static void WrapParagraph(string text, int start, int end, float maxWidth, ITextMeasure measure, List<TextLine> lines)
    {
        if (float.IsPositiveInfinity(maxWidth) || measure.Measure(text, start, end) <= maxWidth)
        {
            Add(text, start, end, measure, lines);
            return;
        }
        // The line so far is text[lineStart..lineEnd); each word joins it with the space before it, or starts the
        // next line when the two would not fit.
        int lineStart = start, lineEnd = start;
        for (int wordStart = start; ; )
        {
            int wordEnd = text.IndexOf(' ', wordStart, end - wordStart);
            if (wordEnd < 0) wordEnd = end;
            if (IsEmpty(text, lineStart, lineEnd)) lineStart = wordStart;
            else if (measure.Measure(text, lineStart, wordEnd) > maxWidth)
            {
                Add(text, lineStart, lineEnd, measure, lines);
                lineStart = wordStart;
            }
            lineEnd = wordEnd;
            if (wordEnd == end) break;
            wordStart = wordEnd + 1;
        }
        Add(text, lineStart, lineEnd, measure, lines);
    }

    static bool IsEmpty(string text, int start, int end)
    {
        for (int i = start; i < end; i++)
            if (text[i] != '\r') return false;
        return true;
    }

    static void Add(string text, int start, int end, ITextMeasure measure, List<TextLine> lines) =>
        lines.Add(new TextLine(start, end - start, measure.Measure(text, start, end)));
}
