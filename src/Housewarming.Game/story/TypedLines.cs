namespace Housewarming.Game.Story;

/// <summary>
/// Every growing prefix of a line, made once per line and kept: the same few thoughts come back again
/// and again, and typing them then costs no new strings.
/// </summary>
public sealed class TypedLines
{
    readonly Dictionary<string, string[]> cache = new();

    public string[] Prefixes(string line)
    {
        if (cache.TryGetValue(line, out var prefixes)) return prefixes;
        prefixes = new string[line.Length];
        for (int i = 0; i < line.Length; i++) prefixes[i] = line[..(i + 1)];
        cache[line] = prefixes;
        return prefixes;
    }
}
