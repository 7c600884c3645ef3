using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Housewarming.Engine.Storage;

/// <summary>
/// The preference file's text: one JSON object with a section per kind, so every value keeps its kind.
/// <code>{ "ints": { "Coins": 300 }, "floats": { "Volume": 0.5 }, "strings": { "Name": "Ada" } }</code>
/// Floats are written in their shortest exact form; NaN and the infinities, which JSON lacks, as strings.
/// </summary>
internal static class PreferenceFile
{
    const string Ints = "ints";
    const string Floats = "floats";
    const string Strings = "strings";

    /// <summary>
    /// The longest key or text read, in bytes of the file: room for the store's longest text even if every
    /// character of it were written as a six-byte escape, so a longer one was never written by the store.
    /// </summary>
    public const int MaxStringBytes = 64 * 1024;

    /// <summary>The most a file may hold once its over-long strings are left out; a bigger one is no save of ours.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>What an over-long key or text reads as: it begins with two noncharacters, which no text of the game holds.</summary>
    const string TooLong = "\uFFFF\uFFFE too long";
    static readonly byte[] TooLongJson = Encoding.ASCII.GetBytes("\"\\uFFFF\\uFFFE too long\"");

    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(Dictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection(writer, Ints, PreferenceKind.Int, keys, values);
            WriteSection(writer, Floats, PreferenceKind.Float, keys, values);
            WriteSection(writer, Strings, PreferenceKind.String, keys, values);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    static void WriteSection(Utf8JsonWriter writer, string section, PreferenceKind kind, List<string> keys, Dictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject(section);
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.Kind != kind) continue;
            writer.WritePropertyName(key);
            switch (kind)
            {
                case PreferenceKind.Int: writer.WriteNumberValue(value.Int); break;
                case PreferenceKind.Float when float.IsFinite(value.Float): writer.WriteNumberValue(value.Float); break;
                case PreferenceKind.Float: writer.WriteStringValue(NamedFloat(value.Float)); break;
                default: writer.WriteStringValue(value.Text); break;
            }
        }
        writer.WriteEndObject();
    }

    static string NamedFloat(float value) => float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    /// <summary>
    /// Reads a whole file into <paramref name="values"/>. A file that is not a JSON object is a
    /// <see cref="FormatException"/> and reads nothing; inside it, a value of the wrong kind or range (or a
    /// section that is not an object, or a key or text <see cref="ReadCapped"/> found too long) is left out and
    /// described in <paramref name="skipped"/>, so one bad value costs only its own key.
    /// </summary>
    public static void Read(ReadOnlyMemory<byte> bytes, Dictionary<string, PreferenceValue> values, List<string> skipped)
    {
        if (bytes.Length > MaxFileBytes) throw new FormatException($"it holds more than {MaxFileBytes / (1024 * 1024)} MB");
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes); }
        catch (JsonException ex) { throw new FormatException($"not JSON: {ex.Message}", ex); }
        using (document)
        {
            var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            try { ReadSections(document.RootElement, read, skipped); }
            catch (InvalidOperationException ex) { throw new FormatException(ex.Message, ex); } // text that is no valid UTF-16, like a lone surrogate
            foreach (var (key, value) in read) values[key] = value;
        }
    }

    static void ReadSections(JsonElement root, Dictionary<string, PreferenceValue> values, List<string> skipped)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"expected an object, found {root.ValueKind}");
        foreach (var section in root.EnumerateObject())
        {
            PreferenceKind kind;
            if (section.NameEquals(Ints)) kind = PreferenceKind.Int;
            else if (section.NameEquals(Floats)) kind = PreferenceKind.Float;
            else if (section.NameEquals(Strings)) kind = PreferenceKind.String;
            else continue;
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                skipped.Add($"\"{section.Name}\" is not an object");
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (entry.NameEquals(TooLong)) skipped.Add($"a key in \"{section.Name}\" is longer than {MaxStringBytes} bytes");
                else if (entry.Value.ValueKind == JsonValueKind.String && entry.Value.ValueEquals(TooLong))
                    skipped.Add($"\"{entry.Name}\" holds a text longer than {MaxStringBytes} bytes");
                else if (ReadValue(kind, entry) is { } value) values[entry.Name] = value;
                else skipped.Add($"\"{entry.Name}\" holds {Shorten(entry.Value.GetRawText())}, which is not {KindName(kind)}");
            }
        }
    }

    static PreferenceValue? ReadValue(PreferenceKind kind, JsonProperty entry)
    {
        var json = entry.Value;
        return kind switch
        {
            PreferenceKind.Int when json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var i) => PreferenceValue.Of(i),
            PreferenceKind.Float when json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out var f) && float.IsFinite(f) => PreferenceValue.Of(f),
            PreferenceKind.Float when json.ValueKind == JsonValueKind.String && ParseNamedFloat(json.GetString()) is { } named => PreferenceValue.Of(named),
            PreferenceKind.String when json.ValueKind == JsonValueKind.String => PreferenceValue.Of(json.GetString()!),
            _ => null,
        };
    }

    static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number in range",
        PreferenceKind.Float => "a float",
        _ => "a string",
    };

    static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";

    /// <summary>
    /// Reads a file's bytes with every key or text longer than <see cref="MaxStringBytes"/> replaced by a short
    /// mark that <see cref="Read"/> leaves out, so one huge value (a text of hundreds of megabytes) costs its own
    /// key and neither the memory to hold it nor a save that could never write it back.
    /// </summary>
    public static byte[] ReadCapped(Stream file)
    {
        var output = new ArrayBufferWriter<byte>(4096);
        var text = new ArrayBufferWriter<byte>(256);
        var chunk = new byte[64 * 1024];
        bool inString = false, escaped = false, tooLong = false;
        int read;
        while ((read = file.Read(chunk)) > 0)
        {
            int plain = 0; // where the run of bytes outside any string began
            for (int i = 0; i < read; i++)
            {
                byte b = chunk[i];
                if (!inString)
                {
                    if (b != (byte)'"') continue;
                    Append(output, chunk.AsSpan(plain, i - plain));
                    inString = true;
                    text.ResetWrittenCount();
                    continue;
                }
                if (escaped) escaped = false;
                else if (b == (byte)'\\') escaped = true;
                else if (b == (byte)'"')
                {
                    inString = false;
                    plain = i + 1;
                    if (tooLong) Append(output, TooLongJson);
                    else
                    {
                        Append(output, "\""u8);
                        Append(output, text.WrittenSpan);
                        Append(output, "\""u8);
                    }
                    tooLong = false;
                    continue;
                }
                if (tooLong) continue;
                if (text.WrittenCount == MaxStringBytes)
                {
                    tooLong = true;
                    continue;
                }
                text.GetSpan(1)[0] = b;
                text.Advance(1);
            }
            if (!inString) Append(output, chunk.AsSpan(plain, read - plain));
        }
        if (inString) throw new FormatException("not JSON: it ends inside a string");
        return output.WrittenSpan.ToArray();
    }

    static void Append(ArrayBufferWriter<byte> output, ReadOnlySpan<byte> bytes)
    {
        if (output.WrittenCount + bytes.Length > MaxFileBytes)
            throw new FormatException($"it holds more than {MaxFileBytes / (1024 * 1024)} MB");
        output.Write(bytes);
    }

    static float? ParseNamedFloat(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}
