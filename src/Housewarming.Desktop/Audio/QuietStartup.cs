using System.Runtime.InteropServices;

namespace Housewarming.Desktop.Audio;

/// <summary>
/// Keeps what the sound libraries print while they look for a device (on a machine without a sound card, a
/// page of ALSA complaints and a warning) out of the player's terminal: the game says it in one line of its
/// own instead. On Linux the error stream is pointed at /dev/null for the call and put back after it.
/// </summary>
internal static partial class QuietStartup
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    public static T Run<T>(Func<T> noisy)
    {
        if (!OperatingSystem.IsLinux()) return noisy();
        int saved = -1, sink = -1;
        try
        {
            Console.Error.Flush();
            saved = Dup(StandardError);
            sink = Open("/dev/null", WriteOnly);
            if (saved < 0 || sink < 0 || Dup2(sink, StandardError) < 0) return noisy();
            return noisy();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return noisy();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
            if (sink >= 0) Close(sink);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
