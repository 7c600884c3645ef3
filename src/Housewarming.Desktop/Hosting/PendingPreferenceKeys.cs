using Housewarming.Engine;

namespace Housewarming.Desktop.Hosting;

/// <summary>
/// Holds command-line keys in memory until the program is joined to the engine's preference store,
/// which gives these operations a file. Says so in the log, so nobody expects them to last.
/// </summary>
public sealed class PendingPreferenceKeys(EngineLog log) : IPreferenceKeys
{
    readonly Dictionary<string, object> values = new();

    public IReadOnlyDictionary<string, object> Values => values;

    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value;
    public void DeleteAll() => values.Clear();

    public void Flush() => log.Write("Saved keys are kept in memory only: the preference store is not joined to this program yet.");
}
