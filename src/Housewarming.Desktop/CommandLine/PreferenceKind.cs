/*
 * Tells how a setting's value was read: whole number, float or text.
 */
namespace Housewarming.Desktop.CommandLine;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}
