using System.Globalization;

namespace Housewarming.Desktop.CommandLine;

/// <summary>One <c>--set KEY=VALUE</c>: the value is kept as an int, a float or a string, whichever it reads as first.</summary>
public sealed record PreferenceSetting(string Key, PreferenceKind Kind, int IntValue, float FloatValue, string Text)
{
    /// <summary>
    /// A whole number that does not fit a saved int is refused (null, with the reason), not quietly kept
    /// as a float the game would never read as coins.
    /// </summary>
    public static PreferenceSetting? TryFrom(string key, string value, out string? problem)
    {
        problem = null;
        if (IsWholeNumber(value) && !int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
        {
            problem = $"--set {key}={value}: a saved whole number must be from {int.MinValue} to {int.MaxValue}.";
            return null;
        }
        return From(key, value);
    }

    static bool IsWholeNumber(string value)
    {
        var digits = value.StartsWith('+') || value.StartsWith('-') ? value.AsSpan(1) : value.AsSpan();
        return digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9');
    }

    public static PreferenceSetting From(string key, string value)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
            return new(key, PreferenceKind.Int, i, i, value);
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
            return new(key, PreferenceKind.Float, 0, f, value);
        return new(key, PreferenceKind.String, 0, 0f, value);
    }

    public override string ToString() => $"{Key}={Text} ({Kind.ToString().ToLowerInvariant()})";
}
