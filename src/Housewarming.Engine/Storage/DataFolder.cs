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
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(overrideDir)) folder = Path.GetFullPath(overrideDir);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) folder = Path.Combine(xdgDataHome, AppFolderName);
        else folder = Path.Combine(home, ".local", "share", AppFolderName);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
