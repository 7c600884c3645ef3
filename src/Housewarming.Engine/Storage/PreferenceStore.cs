namespace Housewarming.Engine.Storage;

/// <summary>Integers, floats and strings under string keys, flushed to one file per user.</summary>
public sealed class PreferenceStore
{
}
