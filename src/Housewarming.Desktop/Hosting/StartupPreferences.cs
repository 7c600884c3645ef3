using Housewarming.Desktop.CommandLine;
using Housewarming.Engine.Storage;

namespace Housewarming.Desktop.Hosting;

/// <summary>Applies --reset-progress, then every --set, before the first scene is built.</summary>
public static class StartupPreferences
{
    /// <returns>False when nothing needed writing.</returns>
    public static bool Apply(Options options, PreferenceStore store, string dataFolder, TextReader console, TextWriter output)
    {
        bool changed = false;
        if (options.ResetProgress)
        {
            if (options.Yes || Confirm(dataFolder, console, output))
            {
                store.DeleteAll();
                output.WriteLine("Saved progress deleted.");
                changed = true;
            }
            else output.WriteLine("Saved progress kept.");
        }
        foreach (var s in options.Settings)
        {
            switch (s.Kind)
            {
                case PreferenceKind.Int: store.SetInt(s.Key, s.IntValue); break;
                case PreferenceKind.Float: store.SetFloat(s.Key, s.FloatValue); break;
                default: store.SetString(s.Key, s.Text); break;
            }
            output.WriteLine($"Saved key set: {s}");
            changed = true;
        }
        if (changed) store.Save();
        return changed;
    }

    static bool Confirm(string dataFolder, TextReader console, TextWriter output)
    {
        output.Write($"Delete all saved progress in {dataFolder}? [y/N] ");
        output.Flush();
        var answer = console.ReadLine()?.Trim();
        output.WriteLine();
        return string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) || string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase);
    }
}
