/*
 * Decides a preference's file section and which getter returns it.
 */
namespace Housewarming.Engine.Storage;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
