namespace Housewarming.Desktop.Hosting;

/// <summary>
/// Where saved progress and the log live: --data-dir, else $XDG_DATA_HOME/housewarming, else
/// ~/.local/share/housewarming. A stand-in until the engine's own storage resolver is joined in.
/// </summary>
public static class DataFolderResolver
{
    public const string FolderName = "housewarming";

    /// <param name="dataDir">The --data-dir value, if given.</param>
    /// <param name="environment">Reads an environment variable (passed in so tests can fake the user).</param>
    public static string Resolve(string? dataDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(dataDir)) return Path.GetFullPath(dataDir);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
