using System.Buffers;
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
    /// section that is not an object) is left out and described in <paramref name="skipped"/>, so one bad
    /// value costs only its own key.
    /// </summary>
    public static void Read(ReadOnlyMemory<byte> bytes, Dictionary<string, PreferenceValue> values, List<string> skipped)
    {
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
                if (ReadValue(kind, entry) is { } value) values[entry.Name] = value;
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

    static float? ParseNamedFloat(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}
