/*
 * RecordType.Create picks one per type; RecordReader and RecordWriter switch on it.
 */
namespace Housewarming.Engine.Data;

internal enum RecordKind
{
    Bool,
    Int,
    Long,
    Float,
    Double,
    String,
    Enum,
    Vector2,
    Vector3,
    Color,
    Array,
    List,
    Record,
}
