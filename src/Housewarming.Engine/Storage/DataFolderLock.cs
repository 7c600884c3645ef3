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

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder for this process; null when another process holds it. An <see cref="IOException"/>
    /// or <see cref="UnauthorizedAccessException"/> says the lock file could not be opened at all.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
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
            return new DataFolderLock(stream);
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
