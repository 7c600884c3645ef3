using System.Globalization;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>Small whole numbers as text, made once, so counters can change every shot without making strings.</summary>
static class Numbers
{
    static readonly string[] Cached = Enumerable.Range(0, 200).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Text(int value) => (uint)value < (uint)Cached.Length ? Cached[value] : value.ToString(CultureInfo.InvariantCulture);

    static readonly Dictionary<(int, int, string), string> Joined = new();

    /// <summary><paramref name="a"/>, <paramref name="between"/>, <paramref name="b"/> as one text, made once per combination.</summary>
    public static string Join(int a, string between, int b)
    {
        if (!Joined.TryGetValue((a, b, between), out var text)) Joined[(a, b, between)] = text = Text(a) + between + Text(b);
        return text;
    }

    /// <summary>A counter kept as a float, shown as the plain number it holds.</summary>
    public static string Text(float value) => Text((int)MathF.Round(value));
}
