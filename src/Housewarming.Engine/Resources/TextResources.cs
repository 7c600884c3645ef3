using System.Reflection;

namespace Housewarming.Engine.Resources;

/// <summary>
/// Named text and byte resources: level data, fonts and other content files. A missing name loads as null,
/// and the caller says in the log what it was looking for.
/// </summary>
public sealed class TextResources
{
    readonly Dictionary<string, ResourceEntry> entries = new(StringComparer.Ordinal);

    public void Register(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        entries[name] = ResourceEntry.FromText(text);
    }

    public void Register(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        entries[name] = ResourceEntry.FromBytes(bytes);
    }

    /// <summary>
    /// Registers every manifest resource of <paramref name="assembly"/> whose name starts with
    /// <paramref name="prefix"/>, under the rest of its name and also without its extension
    /// ("content/fonts/Icons.ttf" with prefix "content/" is "fonts/Icons.ttf" and "fonts/Icons").
    /// A full name always wins over a name without extension. Contents are read on first load.
    /// Returns how many resources were added.
    /// </summary>
    public int AddEmbedded(Assembly assembly, string prefix)
    {
        var matched = new List<string>();
        foreach (var manifestName in assembly.GetManifestResourceNames())
            if (manifestName.Length > prefix.Length && manifestName.StartsWith(prefix, StringComparison.Ordinal))
                matched.Add(manifestName);
        matched.Sort(StringComparer.Ordinal);

        foreach (var manifestName in matched)
            entries[manifestName[prefix.Length..]] = ResourceEntry.Embedded(assembly, manifestName);
        foreach (var manifestName in matched)
        {
            var name = manifestName[prefix.Length..];
            var bare = WithoutExtension(name);
            if (bare.Length != name.Length) entries.TryAdd(bare, entries[name]);
        }
        return matched.Count;
    }

    public bool Exists(string name) => entries.ContainsKey(name);

    public string? LoadText(string name) => entries.TryGetValue(name, out var entry) ? entry.Text() : null;

    /// <summary>The resource's bytes (a copy the caller may keep or change); null if missing.</summary>
    public byte[]? LoadBytes(string name) =>
        entries.TryGetValue(name, out var entry) && entry.Bytes() is { } bytes ? (byte[])bytes.Clone() : null;

    static string WithoutExtension(string name)
    {
        int slash = name.LastIndexOf('/');
        int dot = name.LastIndexOf('.');
        // A leading dot names a file (".keep"), it is not an extension.
        return dot > slash + 1 ? name[..dot] : name;
    }
}
