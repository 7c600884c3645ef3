using Housewarming.Desktop.CommandLine;
using Housewarming.Engine;
using Housewarming.Engine.Storage;

namespace Housewarming.Desktop.Hosting;

/// <summary>Applies --reset-progress, then every --set, before the first scene is built.</summary>
public static class StartupPreferences
{
    /// <summary>
    /// The store the run plays with: the player's save in <paramref name="dataFolder"/>, except that a developer
    /// scene (one outside the build order) started without --data-dir plays in a scratch store in memory, so
    /// trying out a consent button or a test board never changes the player's progress. A folder held by
    /// <paramref name="claim"/> is checked before every save; one that cannot be written is read but never written.
    /// </summary>
    public static PreferenceStore Open(Options options, string firstScene, SceneManager scenes, string dataFolder, EngineLog log, FolderClaim? claim = null)
    {
        bool developerScene = scenes.Exists(firstScene) && !scenes.BuildOrder.Contains(firstScene);
        if (developerScene && options.DataDir is null)
        {
            log.Write($"Developer scene {firstScene}: saved changes stay in memory for this run (give --data-dir to keep them).");
            return new PreferenceStore();
        }
        var path = Path.Combine(dataFolder, PreferenceStore.DefaultFileName);
        return claim switch
        {
            FolderClaim.Unwritable => PreferenceStore.OpenWithoutSaving(path, log),
            FolderClaim.Taken taken => PreferenceStore.Open(path, log, taken.Lock),
            _ => PreferenceStore.Open(path, log),
        };
    }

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
