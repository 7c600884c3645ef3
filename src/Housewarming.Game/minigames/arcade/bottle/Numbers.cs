using System.Collections.Concurrent;
using System.Globalization;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>Small whole numbers as text, made once, so counters can change every shot without making strings.</summary>
static class Numbers
{
    static readonly string[] Cached = Enumerable.Range(0, 200).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Text(int value) => (uint)value < (uint)Cached.Length ? Cached[value] : value.ToString(CultureInfo.InvariantCulture);

    // Shared by every world, and worlds may run on several threads (the tests do).
    static readonly ConcurrentDictionary<(int, string, int), string> Joined = new();

    /// <summary><paramref name="a"/>, <paramref name="between"/>, <paramref name="b"/> as one text, made once per combination.</summary>
    public static string Join(int a, string between, int b) =>
        Joined.GetOrAdd((a, between, b), static key => key.Item3 == int.MinValue ? key.Item2 + Text(key.Item1) : Text(key.Item1) + key.Item2 + Text(key.Item3));

    /// <summary><paramref name="before"/> and <paramref name="a"/> as one text, made once per combination.</summary>
    public static string Join(string before, int a) => Join(a, before, int.MinValue);

    /// <summary>A counter kept as a float, shown as the plain number it holds.</summary>
    public static string Text(float value) => Text((int)MathF.Round(value));
}
