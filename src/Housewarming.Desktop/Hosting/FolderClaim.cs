using Housewarming.Engine.Storage;

namespace Housewarming.Desktop.Hosting;

/// <summary>
/// How this run holds the data folder: taken and locked, in use by another copy of the game, or impossible to
/// write (a read-only folder, a full disk), in which case the game plays without saving rather than not at all.
/// </summary>
public abstract record FolderClaim(string Folder)
{
    public sealed record Taken(string Folder, DataFolderLock Lock) : FolderClaim(Folder);

    public sealed record InUse(string Folder) : FolderClaim(Folder);

    public sealed record Unwritable(string Folder, string Reason) : FolderClaim(Folder)
    {
        /// <summary>The one line the player sees about it.</summary>
        public string Message =>
            $"Progress will not be saved this time: the data folder {Folder} cannot be written ({Reason}). "
            + "The game plays on; make the folder writable (or give --data-dir another one) to save again.";
    }

    /// <param name="takeLock">Takes the folder's lock (<see cref="DataFolderLock.TryTake"/>; a test's stand-in for a full disk).</param>
    public static FolderClaim Make(string? dataDir, Func<string, DataFolderLock?> takeLock)
    {
        var folder = DataFolder.Locate(dataDir);
        try
        {
            folder = DataFolder.Resolve(dataDir);
            return takeLock(folder) is { } held ? new Taken(folder, held) : new InUse(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new Unwritable(folder, ex.Message.ReplaceLineEndings(" "));
        }
    }
}
