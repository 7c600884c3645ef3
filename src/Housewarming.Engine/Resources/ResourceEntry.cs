/*
 * Holds one resource as text, bytes or both, converting between them as UTF-8 on demand and
 * keeping the result. Text goes through Bytes unless it already has a string, and Bytes reads the
 * manifest stream the first time an embedded entry is asked for.
 */
using System.Reflection;
using System.Text;

namespace Housewarming.Engine.Resources;

/// <summary>One resource: text or bytes given directly, or a manifest resource read on first use.</summary>
internal sealed class ResourceEntry
{
    readonly Assembly? assembly;
    readonly string? manifestName;
    byte[]? bytes;
    string? text;
    bool loaded;

    ResourceEntry(Assembly? assembly, string? manifestName, byte[]? bytes, string? text)
    {
        this.assembly = assembly;
        this.manifestName = manifestName;
        this.bytes = bytes;
        this.text = text;
        // Entries given directly have nothing to read, so Bytes never touches their null assembly.
        loaded = assembly is null;
    }

    public static ResourceEntry FromText(string text) => new(null, null, null, text);

    public static ResourceEntry FromBytes(byte[] bytes) => new(null, null, bytes, null);

    public static ResourceEntry Embedded(Assembly assembly, string manifestName) => new(assembly, manifestName, null, null);

    public string? Text()
    {
        if (text is not null) return text;
        var raw = Bytes();
        if (raw is null) return null;
        var span = raw.AsSpan();
        // A leading byte order mark is dropped from the string only; Bytes still returns it.
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return text = Encoding.UTF8.GetString(span);
    }

    public byte[]? Bytes()
    {
        if (!loaded)
        {
            // Set before the lookup, so a missing resource is tried once and stays null.
            loaded = true;
            using var stream = assembly!.GetManifestResourceStream(manifestName!);
            if (stream is not null)
            {
                var copy = new MemoryStream();
                stream.CopyTo(copy);
                bytes = copy.ToArray();
            }
        }
        if (bytes is null && text is not null) bytes = Encoding.UTF8.GetBytes(text);
        // This is the cached array itself, so a caller that writes to it changes what later
        // callers get.
        return bytes;
    }
}
