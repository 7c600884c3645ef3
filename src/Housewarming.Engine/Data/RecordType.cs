using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Housewarming.Engine.Data;

/// <summary>How values of one type are written and read; worked out once per type.</summary>
internal sealed class RecordType
{
    static readonly ConcurrentDictionary<Type, RecordType> Cache = new();

    RecordField[]? fields;

    RecordType(Type type, RecordKind kind, RecordType? element = null)
    {
        Type = type;
        Kind = kind;
        Element = element;
    }

    public Type Type { get; }
    public RecordKind Kind { get; }

    /// <summary>The element type of an array or list.</summary>
    public RecordType? Element { get; }

    /// <summary>
    /// A record's keys in order: public instance fields and non-public ones marked [Copied], declared order,
    /// base class first. Worked out on first use so a record may hold lists of its own type.
    /// </summary>
    public RecordField[] Fields => fields ??= FindFields(Type);

    public static RecordType Of(Type type) => Cache.GetOrAdd(type, Create);

    /// <summary>A new record as its constructor makes it, so keys the text leaves out keep their defaults.</summary>
    public object NewRecord()
    {
        try
        {
            return Activator.CreateInstance(Type, nonPublic: true)!;
        }
        catch (MissingMethodException ex)
        {
            throw new NotSupportedException($"{Type.Name} needs a parameterless constructor to be read as a record.", ex);
        }
    }

    static RecordType Create(Type type)
    {
        if (type == typeof(bool)) return new(type, RecordKind.Bool);
        if (type == typeof(int)) return new(type, RecordKind.Int);
        if (type == typeof(long)) return new(type, RecordKind.Long);
        if (type == typeof(float)) return new(type, RecordKind.Float);
        if (type == typeof(double)) return new(type, RecordKind.Double);
        if (type == typeof(string)) return new(type, RecordKind.String);
        if (type.IsEnum) return new(type, RecordKind.Enum);
        if (type == typeof(Vector2)) return new(type, RecordKind.Vector2);
        if (type == typeof(Vector3)) return new(type, RecordKind.Vector3);
        if (type == typeof(Color)) return new(type, RecordKind.Color);
        if (type.IsArray && type.GetArrayRank() == 1) return new(type, RecordKind.Array, Of(type.GetElementType()!));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new(type, RecordKind.List, Of(type.GetGenericArguments()[0]));
        if (!CanBeRecord(type))
            throw new NotSupportedException($"{type} cannot be written as a record value: use bool, int, long, float, double, string, an enum, " +
                "Vector2, Vector3, Color, an array or List<T> of those, or a plain class or struct of fields.");
        return new(type, RecordKind.Record);
    }

    static bool CanBeRecord(Type type) =>
        (type.IsClass || type.IsValueType)
        && !type.IsPrimitive && !type.IsAbstract && !type.IsArray && !type.IsPointer && !type.IsByRef
        && !type.ContainsGenericParameters && type != typeof(object) && type != typeof(decimal)
        && Nullable.GetUnderlyingType(type) is null
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type);

    static RecordField[] FindFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var found = new List<RecordField>();
        foreach (var declaring in chain)
        {
            var declared = declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Metadata order is the order of declaration in the source.
            Array.Sort(declared, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var field in declared)
            {
                if (field.IsInitOnly || !(field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))) continue;
                found.Add(new RecordField(field.Name, field, Of(field.FieldType)));
            }
        }
        return found.ToArray();
    }
}
