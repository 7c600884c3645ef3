namespace Housewarming.Desktop.Hosting;

/// <summary>The few store operations the command line needs (--set and --reset-progress).</summary>
public interface IPreferenceKeys
{
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteAll();
    void Flush();
}
