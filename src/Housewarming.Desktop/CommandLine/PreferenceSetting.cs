using System.Globalization;

namespace Housewarming.Desktop.CommandLine;

/// <summary>One <c>--set KEY=VALUE</c>: the value is kept as an int, a float or a string, whichever it reads as first.</summary>
public sealed record PreferenceSetting(string Key, PreferenceKind Kind, int IntValue, float FloatValue, string Text)
{
    /// <summary>
    /// Spaces around the key and the value are dropped ("_stars= 5" sets 5). A whole number that does not fit a
    /// saved int is refused (null, with the reason), not quietly kept as a float the game would never read as
    /// coins; so is anything but a whole number for a key <paramref name="isWholeNumberKey"/> says the game
    /// reads as one ("_stars=2.5").
    /// </summary>
    public static PreferenceSetting? TryFrom(string key, string value, Func<string, bool> isWholeNumberKey, out string? problem)
    {
        problem = null;
        key = key.Trim();
        value = value.Trim();
        if (key.Length == 0)
        {
            problem = $"--set needs KEY=VALUE, not '={value}'.";
            return null;
        }
        var setting = From(key, value);
        if (IsWholeNumber(value) && setting.Kind != PreferenceKind.Int)
            problem = $"--set {key}={value}: a saved whole number must be from {int.MinValue} to {int.MaxValue}.";
        else if (setting.Kind != PreferenceKind.Int && isWholeNumberKey(key))
            problem = $"--set {key}={value}: the game keeps {key} as a whole number, so give one (like {key}=5).";
        return problem is null ? setting : null;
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
