namespace Housewarming.Engine.Storage;

/// <summary>Where the player's saved data lives.</summary>
public static class DataFolder
{
    public const string AppFolderName = "housewarming";

    /// <summary>
    /// <paramref name="overrideDir"/> (the --data-dir option) if given, else $XDG_DATA_HOME/housewarming,
    /// else ~/.local/share/housewarming. The folder is created; an <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> says it could not be.
    /// </summary>
    public static string Resolve(string? overrideDir)
    {
        var folder = Locate(overrideDir);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The folder <see cref="Resolve"/> would use, without making it.</summary>
    public static string Locate(string? overrideDir) =>
        Locate(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home)
    {
        var folder = Locate(overrideDir, xdgDataHome, home);
        Directory.CreateDirectory(folder);
        return folder;
    }

    static string Locate(string? overrideDir, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
