using System.Reflection;

namespace Housewarming.Engine.Data;

/// <summary>A field written under its own name as the key.</summary>
internal sealed record RecordField(string Name, FieldInfo Info, RecordType Type);
