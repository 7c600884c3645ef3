using System.Runtime.InteropServices;

namespace Housewarming.Engine.Storage;

/// <summary>
/// The few file-system questions .NET cannot answer on Linux: what kind of file a path names (a named pipe
/// looks like an empty file to it, and reading one waits for ever), flushing a folder so a rename in it
/// survives a power cut, and an exclusive lock the kernel drops when the process dies. Elsewhere each is a
/// harmless best effort.
/// </summary>
internal static class UnixFiles
{
    const int AtCurrentFolder = -100;
    const uint StatxType = 0x1;
    const int StatxModeOffset = 0x1C;
    const int FileTypeMask = 0xF000;
    const int RegularFile = 0x8000;
    const int OpenReadOnly = 0;
    const int OpenFolder = 0x10000;
    const int LockExclusive = 2;
    const int LockNoWait = 4;
    const int AtEmptyPath = 0x1000;
    const uint StatxIno = 0x100;
    const int StatxInoOffset = 0x20;
    const int StatxDevOffset = 0x88;
    const int NoSuchFile = 2;
    const int NotAFolder = 20;

    /// <summary>True for a regular file (or a link to one), false for anything else, null when it cannot tell.</summary>
    public static bool? IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var buffer = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        int mode = BitConverter.ToUInt16(buffer, StatxModeOffset);
        return (mode & FileTypeMask) == RegularFile;
    }

    /// <summary>
    /// True when <paramref name="path"/> names the very file <paramref name="file"/> has open, false when it names
    /// another or nothing (the open file was deleted or replaced), null when it cannot tell.
    /// </summary>
    public static bool? IsSameFile(SafeHandle file, string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var open = new byte[256];
        var named = new byte[256];
        try
        {
            if (statx((int)file.DangerousGetHandle(), "", AtEmptyPath, StatxIno, open) != 0) return null;
            if (statx(AtCurrentFolder, path, 0, StatxIno, named) != 0) return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder ? false : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return open.AsSpan(StatxInoOffset, 8).SequenceEqual(named.AsSpan(StatxInoOffset, 8))
            && open.AsSpan(StatxDevOffset, 8).SequenceEqual(named.AsSpan(StatxDevOffset, 8));
    }

    /// <summary>Asks the disk to keep the folder's entries as they now are (after a file in it was renamed).</summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            int fd = open(folder, OpenReadOnly | OpenFolder);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library the rename is still atomic; only a power cut could undo it.
        }
    }

    /// <summary>Takes the exclusive lock on an open file, without waiting; false when another holder has it.</summary>
    public static bool TryLock(SafeHandle file)
    {
        if (OperatingSystem.IsWindows()) return true; // the open itself is exclusive there
        try
        {
            return flock((int)file.DangerousGetHandle(), LockExclusive | LockNoWait) == 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);
}
