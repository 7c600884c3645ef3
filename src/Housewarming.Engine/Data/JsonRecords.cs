using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Housewarming.Engine.Data;

/// <summary>
/// JSON for plain records (level data and the like). Keys are the public instance fields, plus non-public
/// ones marked [Copied], in declared order with base class fields first. Enums are integers; Vector2 and
/// Vector3 are objects with keys "x", "y" and "z"; Color is "r", "g", "b", "a"; arrays and List&lt;T&gt;
/// are arrays, nested classes and structs objects. Floats are written in their shortest exact form and read
/// from any JSON number. Reading leaves fields whose keys are missing at the constructor's defaults, ignores
/// unknown keys, reads a null list as an empty one, and throws <see cref="FormatException"/> for text that is
/// not JSON or does not fit the type.
/// </summary>
public static class JsonRecords
{
    static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = RecordWriter.MaxDepth };

    public static string ToJson(object value, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(value);
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = pretty, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
            RecordWriter.Write(writer, RecordType.Of(value.GetType()), value, 0);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    public static object FromJson(string json, Type type)
    {
        var recordType = RecordType.Of(type);
        using var document = Parse(json);
        var root = document.RootElement;
        if (recordType.Kind == RecordKind.Record && root.ValueKind != JsonValueKind.Object)
            throw new FormatException($"A {type.Name} record should be a JSON object, but the text holds {root.ValueKind}.");
        return RecordReader.Read(root, recordType, null, "")!;
    }

    /// <summary>Reads <paramref name="json"/> into an existing record; fields whose keys are missing keep their values.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetType().IsValueType) throw new ArgumentException("A struct passed as object is a copy; overwrite a class instance instead.", nameof(target));
        var recordType = RecordType.Of(target.GetType());
        if (recordType.Kind != RecordKind.Record) throw new ArgumentException($"A {target.GetType().Name} is not a record of fields.", nameof(target));
        using var document = Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException($"A {recordType.Type.Name} record should be a JSON object, but the text holds {root.ValueKind}.");
        RecordReader.ReadFields(root, recordType, target, "");
    }

    static JsonDocument Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"The record text is not valid JSON: {ex.Message}", ex);
        }
    }
}
