using System.Globalization;

namespace Housewarming.Desktop.CommandLine;

/// <summary>One <c>--set KEY=VALUE</c>: the value is kept as an int, a float or a string, whichever it reads as first.</summary>
public sealed record PreferenceSetting(string Key, PreferenceKind Kind, int IntValue, float FloatValue, string Text)
{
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
