namespace Housewarming.Desktop.UI;

/// <summary>Breaks text into lines that fit a width, at spaces; a word wider than the line gets a line of its own.</summary>
public static class TextWrapper
{
    /// <summary>
    /// Adds the lines of <paramref name="text"/> to <paramref name="lines"/>. <paramref name="measure"/> gives a
    /// string's width; <paramref name="maxWidth"/> is in the same units (infinity: break only at newlines).
    /// </summary>
    public static void Wrap(string text, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
    }
}
