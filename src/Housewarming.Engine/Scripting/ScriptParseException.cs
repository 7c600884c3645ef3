namespace Housewarming.Engine.Scripting;

/// <summary>A script line that cannot be read; the message names the line.</summary>
public sealed class ScriptParseException(int line, string text, string reason)
    : FormatException($"Script line {line} ('{text}'): {reason}")
{
    public int Line { get; } = line;
    public string LineText { get; } = text;
    public string Reason { get; } = reason;
}
