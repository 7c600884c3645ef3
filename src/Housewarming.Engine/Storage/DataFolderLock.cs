using System.Globalization;
using System.Text;

namespace Housewarming.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder the first one is using: two copies saving into one
/// file would each write back their own balances over the other's purchases. The lock is a kernel lock on
/// an open file, so it goes when the holder exits or dies, however it
/// dies; the file's text is the holder's process id, for whoever looks.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "housewarming.lock";

    FileStream stream;

    DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    /// <summary>The folder held.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the folder for this process; null when another process holds it. An <see cref="IOException"/>
    /// or <see cref="UnauthorizedAccessException"/> says the lock file could not be opened or written at all
    /// (a read-only folder, a full disk).
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        folder = Path.GetFullPath(folder);
        return Open(folder) is { } stream ? new DataFolderLock(folder, stream) : null;
    }

    /// <summary>
    /// Makes sure the folder is still this process's before a save. A lock file that is gone (the folder or the
    /// file deleted while the game runs, or the file replaced) protects nothing, and a second copy started now
    /// would take the folder as free: so the folder is made again if need be and the lock taken again.
    /// <see cref="LockCheck.HeldByAnother"/> says a second copy took it first. An <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> says the lock could not be taken again for now.
    /// </summary>
    public LockCheck Check()
    {
        var path = Path.Combine(Folder, FileName);
        if (UnixFiles.IsSameFile(stream.SafeFileHandle, path) ?? File.Exists(path)) return LockCheck.Held;
        Directory.CreateDirectory(Folder);
        if (Open(Folder) is not { } fresh) return LockCheck.HeldByAnother;
        stream.Dispose();
        stream = fresh;
        return LockCheck.TakenAgain;
    }

    static FileStream? Open(string folder)
    {
        FileStream stream;
        try
        {
            // On Linux .NET takes the kernel lock itself for an unshared open, and a held lock fails the open.
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (ex.HResult is SharingViolation or WouldBlockLinux or WouldBlockMac)
        {
            return null;
        }
        try
        {
            // The same lock again, in case the runtime was told not to lock files.
            if (!UnixFiles.TryLock(stream.SafeFileHandle))
            {
                stream.Dispose();
                return null;
            }
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    // What a held lock fails the open with: Windows' sharing violation, or the errno of a lock that would wait.
    const int SharingViolation = unchecked((int)0x80070020);
    const int WouldBlockLinux = 11;
    const int WouldBlockMac = 35;

    /// <summary>Lets the folder go; the file stays, empty of meaning until the next copy locks it.</summary>
    public void Dispose() => stream.Dispose();
}

/// <summary>What <see cref="DataFolderLock.Check"/> found.</summary>
public enum LockCheck
{
    /// <summary>The lock file is where it was, and this process holds it.</summary>
    Held,

    /// <summary>The lock file had gone; it is made again and held.</summary>
    TakenAgain,

    /// <summary>The lock file had gone and another process has taken the folder since.</summary>
    HeldByAnother,
}
