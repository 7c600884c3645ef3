/*
 * Turns parsed JSON elements into .NET values, choosing the conversion by the kind RecordType
 * worked out for the wanted type. Read and ReadFields call each other for nested records, and
 * ReadArray and ReadList call Read per element, so the recursion follows the text, whose depth the
 * parser has already limited. The path grows along the way and serves only the error messages,
 * which are FormatExceptions naming the spot. No state is kept between calls.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace Housewarming.Engine.Data;

/// <summary>
/// Reads JSON into record values. A value read over an existing one starts from it, so keys the text
/// leaves out keep what was there; a nested record that already exists is filled in place.
/// </summary>
internal static class RecordReader
{
    /// <summary>
    /// Only vectors, colors and records look at current; arrays and lists are built anew, so their
    /// old elements are not merged. An empty path means the root value.
    /// </summary>
    public static object? Read(JsonElement json, RecordType type, object? current, string path)
    {
        switch (type.Kind)
        {
            case RecordKind.Bool:
                return json.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(path, "true or false", json),
                };
            case RecordKind.Int: return ReadInt(json, path);
            case RecordKind.Long: return ReadLong(json, path);
            case RecordKind.Float: return ReadFloat(json, path);
            case RecordKind.Double: return ReadDouble(json, path);
            // Boxed as the enum type, because SetValue would not take a plain long for an enum
            // field. Numbers without a named member are kept as they are.
            case RecordKind.Enum: return Enum.ToObject(type.Type, ReadLong(json, path));
            case RecordKind.String:
                return json.ValueKind switch
                {
                    JsonValueKind.String => ReadString(json, path),
                    JsonValueKind.Null => null,
                    _ => throw Mismatch(path, "a string", json),
                };
            case RecordKind.Vector2:
                // Over an existing (1, 2), the text {"y": 5} gives (1, 5); with no current value
                // it gives (0, 5).
                var v2 = current is Vector2 old2 ? old2 : default;
                RequireObject(json, path);
                v2.X = ReadFloat(json, "x", v2.X, path);
                v2.Y = ReadFloat(json, "y", v2.Y, path);
                return v2;
            case RecordKind.Vector3:
                var v3 = current is Vector3 old3 ? old3 : default;
                RequireObject(json, path);
                v3.X = ReadFloat(json, "x", v3.X, path);
                v3.Y = ReadFloat(json, "y", v3.Y, path);
                v3.Z = ReadFloat(json, "z", v3.Z, path);
                return v3;
            case RecordKind.Color:
                var c = current is Color oldColor ? oldColor : default;
                RequireObject(json, path);
                return new Color(ReadFloat(json, "r", c.R, path), ReadFloat(json, "g", c.G, path),
                    ReadFloat(json, "b", c.B, path), ReadFloat(json, "a", c.A, path));
            case RecordKind.Array:
                return ReadArray(json, type, path);
            case RecordKind.List:
                return ReadList(json, type, path);
            default:
                // A null for a struct is not caught here, so RequireObject rejects it with a
                // FormatException.
                if (json.ValueKind == JsonValueKind.Null && !type.Type.IsValueType) return null;
                RequireObject(json, path);
                // Without a current object the constructor's defaults fill in for missing keys. A
                // current struct arrives as a boxed copy, which is changed here and returned for
                // the caller to store.
                var record = current ?? type.NewRecord();
                ReadFields(json, type, record, path);
                return record;
        }
    }

    /// <summary>Sets every field whose key the object has; on a boxed struct this changes the box.</summary>
    public static void ReadFields(JsonElement json, RecordType type, object record, string path)
    {
        // Walks the type's fields rather than the text's keys, which is why unknown keys are
        // ignored. A mismatch throws at once, with the fields before it already set.
        foreach (var field in type.Fields)
        {
            // With a key given twice, the last one counts.
            if (!json.TryGetProperty(field.Name, out var value)) continue;
            var fieldPath = path.Length == 0 ? field.Name : path + "." + field.Name;
            // Storing the result is needed even when a nested record was filled in place: GetValue
            // boxes a copy of a struct, so without SetValue its changes would be lost.
            field.Info.SetValue(record, Read(value, field.Type, field.Info.GetValue(record), fieldPath));
        }
    }

    static Array ReadArray(JsonElement json, RecordType type, string path)
    {
        var elementType = type.Element!;
        if (json.ValueKind == JsonValueKind.Null) return Array.CreateInstance(elementType.Type, 0);
        if (json.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", json);
        var array = Array.CreateInstance(elementType.Type, json.GetArrayLength());
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // Passes null as current, so each element starts from its type's defaults. The third
            // element of "rooms" gets the path "rooms[2]".
            array.SetValue(Read(item, elementType, null, $"{path}[{i}]"), i);
            i++;
        }
        return array;
    }

    static IList ReadList(JsonElement json, RecordType type, string path)
    {
        if (json.ValueKind is not (JsonValueKind.Null or JsonValueKind.Array)) throw Mismatch(path, "an array", json);
        int count = json.ValueKind == JsonValueKind.Array ? json.GetArrayLength() : 0;
        // The count goes to the List constructor as capacity only; the list is still empty and
        // items are added below.
        var list = (IList)Activator.CreateInstance(type.Type, count)!;
        // Also covers a JSON null, on which EnumerateArray would throw.
        if (count == 0) return list;
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            list.Add(Read(item, type.Element!, null, $"{path}[{i}]"));
            i++;
        }
        return list;
    }

    /// <summary>
    /// Reads one component of a vector or color and returns current when its key is missing. For
    /// path "spot" and key "x", an error names "spot.x".
    /// </summary>
    static float ReadFloat(JsonElement json, string key, float current, string path) =>
        json.TryGetProperty(key, out var value) ? ReadFloat(value, path.Length == 0 ? key : path + "." + key) : current;

    static float ReadFloat(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out var value)) return value;
        if (NamedNumber(json) is { } named) return (float)named;
        throw Mismatch(path, "a number", json);
    }

    static double ReadDouble(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var value)) return value;
        if (NamedNumber(json) is { } named) return named;
        throw Mismatch(path, "a number", json);
    }

    // JSON has no NaN or infinities; the writer gives them as these strings.
    static double? NamedNumber(JsonElement json)
    {
        // ValueEquals throws on anything but a string, so other kinds must leave first.
        if (json.ValueKind != JsonValueKind.String) return null;
        if (json.ValueEquals("NaN")) return double.NaN;
        if (json.ValueEquals("Infinity")) return double.PositiveInfinity;
        if (json.ValueEquals("-Infinity")) return double.NegativeInfinity;
        return null;
    }

    static string ReadString(JsonElement json, string path)
    {
        try
        {
            return json.GetString()!;
        }
        catch (InvalidOperationException ex)
        {
            throw new FormatException($"'{path}' holds an escape that is not valid text: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Takes 3 and 3.0 but not 3.5, which differs from its floor, nor 2147483648, which is above
    /// int.MaxValue. Both int limits are exact as doubles, so both ends are inclusive.
    /// </summary>
    static int ReadInt(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            if (json.TryGetInt32(out var value)) return value;
            // Writers that print every number alike may give "3.0" or "3e0" for a whole number.
            if (json.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        }
        throw Mismatch(path, "a whole number within the range of int", json);
    }

    static long ReadLong(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            if (json.TryGetInt64(out var value)) return value;
            // The upper bound is strict because long.MaxValue rounds up to 2^63 as a double, and
            // 2^63 itself does not fit a long. The lower limit, -2^63, is exact and allowed.
            if (json.TryGetDouble(out var d) && d == Math.Floor(d) && d >= long.MinValue && d < long.MaxValue) return (long)d;
        }
        throw Mismatch(path, "a whole number within the range of long", json);
    }

    /// <summary>
    /// Must run before any key lookup: TryGetProperty throws InvalidOperationException on a
    /// non-object, not the FormatException callers expect.
    /// </summary>
    static void RequireObject(JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", json);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw" inside switch
    /// expressions and the compiler sees that the path ends.
    /// </summary>
    static FormatException Mismatch(string path, string expected, JsonElement found)
    {
        var text = found.GetRawText();
        // A large array or object would otherwise put its whole text into the message.
        if (text.Length > 40) text = text[..40] + "…";
        return new FormatException($"{(path.Length == 0 ? "The record" : $"'{path}'")} should be {expected}, but is {text}.");
    }
}
