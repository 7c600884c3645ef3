using System.Collections.Concurrent;
using System.Globalization;

namespace Housewarming.Game.Minigames;

/// <summary>
/// The mini-games' numbers as text (HUD counters, log lines), each made once, so counters can change every
/// shot without making strings. The caches are shared by every world, and worlds may run on several threads
/// (the tests do).
/// </summary>
static class Numbers
{
    static readonly string[] Small = Enumerable.Range(0, 200).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();
    // The key comparers are made with the caches: left to the first lookup that finds its text, the runtime
    // would make each one then, in the middle of a game.
    static readonly ConcurrentDictionary<(int, int), string> Fractions = new(EqualityComparer<(int, int)>.Default);
    static readonly ConcurrentDictionary<(string, int, string), string> Phrases = new(EqualityComparer<(string, int, string)>.Default);
    static readonly ConcurrentDictionary<(string, string), string> Joins = new(EqualityComparer<(string, string)>.Default);

    public static string Text(int value) => (uint)value < (uint)Small.Length ? Small[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A counter kept as a float, shown as the plain number it holds.</summary>
    public static string Text(float value) => Text((int)MathF.Round(value));

    /// <summary>"3 / 10".</summary>
    public static string Fraction(int part, int whole) =>
        Fractions.GetOrAdd((part, whole), static key => Text(key.Item1) + " / " + Text(key.Item2));

    /// <summary>Two words joined, for a line about one of a few names: "enter with : " "Front".</summary>
    public static string Joined(string before, string word) =>
        Joins.GetOrAdd((before, word), static key => key.Item1 + key.Item2);

    /// <summary>A number between two words: "Level " 3 "" or "Break " 5 " bottles".</summary>
    public static string Phrase(string before, int value, string after = "") =>
        Phrases.GetOrAdd((before, value, after), static key => key.Item1 + Text(key.Item2) + key.Item3);
}
