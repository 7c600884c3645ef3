/*
 * Writes a value as JSON by the kind of its RecordType, calling itself for elements and fields and
 * carrying the depth along. Values arrive boxed and are cast to the exact type the kind promises,
 * so type must describe the value passed with it. The shapes written here are those RecordReader
 * expects, so a change to one needs the same change in the other. A null list or array is written
 * as null but comes back empty.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Housewarming.Engine.Data;

internal static class RecordWriter
{
    /// <summary>
    /// JsonRecords gives the parser this same limit, so changing it moves both writing and reading.
    /// </summary>
    public const int MaxDepth = 64;

    public static void Write(Utf8JsonWriter writer, RecordType type, object? value, int depth)
    {
        switch (type.Kind)
        {
            case RecordKind.Bool: writer.WriteBooleanValue((bool)value!); break;
            case RecordKind.Int: writer.WriteNumberValue((int)value!); break;
            case RecordKind.Long: writer.WriteNumberValue((long)value!); break;
            case RecordKind.Float: WriteFloat(writer, (float)value!); break;
            case RecordKind.Double: WriteDouble(writer, (double)value!); break;
            // An enum may rest on byte, int or another integer type, and unboxing it straight to
            // long would throw; Convert handles each of them.
            case RecordKind.Enum: writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case RecordKind.String:
                if (value is null) writer.WriteNullValue();
                else writer.WriteStringValue((string)value);
                break;
            case RecordKind.Vector2:
                var v2 = (Vector2)value!;
                writer.WriteStartObject();
                WriteFloat(writer, "x", v2.X);
                WriteFloat(writer, "y", v2.Y);
                writer.WriteEndObject();
                break;
            case RecordKind.Vector3:
                var v3 = (Vector3)value!;
                writer.WriteStartObject();
                WriteFloat(writer, "x", v3.X);
                WriteFloat(writer, "y", v3.Y);
                WriteFloat(writer, "z", v3.Z);
                writer.WriteEndObject();
                break;
            case RecordKind.Color:
                var c = (Color)value!;
                writer.WriteStartObject();
                WriteFloat(writer, "r", c.R);
                WriteFloat(writer, "g", c.G);
                WriteFloat(writer, "b", c.B);
                WriteFloat(writer, "a", c.A);
                writer.WriteEndObject();
                break;
            case RecordKind.Array or RecordKind.List:
                if (value is null)
                {
                    writer.WriteNullValue();
                    break;
                }
                CheckDepth(type, depth);
                writer.WriteStartArray();
                // Both T[] and List<T> implement IList, so one loop serves the two kinds.
                foreach (var item in (IList)value) Write(writer, type.Element!, item, depth + 1);
                writer.WriteEndArray();
                break;
            default:
                if (value is null)
                {
                    writer.WriteNullValue();
                    break;
                }
                // Checked before the object is opened and its fields are followed, since a record
                // that holds itself would otherwise recurse until the stack overflows.
                CheckDepth(type, depth);
                writer.WriteStartObject();
                foreach (var field in type.Fields)
                {
                    writer.WritePropertyName(field.Name);
                    Write(writer, field.Type, field.Info.GetValue(value), depth + 1);
                }
                writer.WriteEndObject();
                break;
        }
    }

    /// <summary>
    /// The root has depth 0, so containers at depths 0 to 63 pass, which makes 64 levels, and one
    /// at depth 64 throws.
    /// </summary>
    static void CheckDepth(RecordType type, int depth)
    {
        if (depth >= MaxDepth)
            throw new InvalidOperationException($"A {type.Type.Name} nests more than {MaxDepth} levels deep; does a record hold itself?");
    }

    static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        writer.WritePropertyName(key);
        WriteFloat(writer, value);
    }

    // The writer prints the shortest text that reads back as the same float. JSON has no NaN or
    // infinities, so those go as the strings the reader accepts back.
    static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // The value must stay a float here: widened to double, 0.1f would be written as
        // 0.10000000149011612. WriteNumberValue throws on NaN and infinities, hence the check.
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(NamedNumber(value));
    }

    static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(NamedNumber(value));
    }

    /// <summary>
    /// Expects only non-finite values; a finite one would come out as an infinity. Floats widen to
    /// double without losing NaN or the sign of infinity. The spellings must match
    /// RecordReader.NamedNumber exactly, including case.
    /// </summary>
    static string NamedNumber(double value) => double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";
}
