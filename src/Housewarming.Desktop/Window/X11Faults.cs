using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Housewarming.Desktop.Window;

/// <summary>
/// The window taken away from under the game, quietly. A window manager may destroy the window or cut the
/// game's connection to the X server; Xlib's own handlers then print the failed request to the terminal and
/// end the process with status 1, saving nothing. These handlers note the first fault for the log and let
/// the play loop end as if the window had been closed; a connection that is gone leaves no loop to return
/// to (Xlib ends the process once its handler returns), so that one saves what a close saves and exits at once.
/// The handlers are Xlib's, for the whole process: the window library's connection and the button feed's alike.
/// </summary>
public static unsafe class X11Faults
{
    // Offsets in the 64-bit layout of XErrorEvent.
    const int ErrorResource = 16;
    const int ErrorCode = 32;
    const int ErrorRequest = 33;

    static int errorsSeen;
    static string? firstError;
    static Action? connectionLost;

    /// <summary>An X request failed since the window opened: the window is gone (nothing else the game asks of X fails).</summary>
    public static bool WindowLost => Volatile.Read(ref errorsSeen) > 0;

    /// <summary>What the first failed request was, for the log.</summary>
    public static string? FirstError => firstError;

    /// <summary>
    /// Puts the quiet handlers in place of Xlib's; <paramref name="onConnectionLost"/> saves and logs what a close
    /// does, before the process ends with status 0. Nothing happens where there is no X (another system, Wayland alone).
    /// </summary>
    public static void Install(Action onConnectionLost)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        connectionLost = onConnectionLost;
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(IntPtr display, byte* error)
    {
        if (Interlocked.Increment(ref errorsSeen) == 1)
            firstError = $"X error {error[ErrorCode]} on request {error[ErrorRequest]} for 0x{*(ulong*)(error + ErrorResource):x}";
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionLost(IntPtr display)
    {
        try { connectionLost?.Invoke(); }
        catch (Exception)
        {
            // Nothing may leave a native callback; the save is already as good as it gets.
        }
        Environment.Exit(0);
        return 0;
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> handler);

    [DllImport("libX11.so.6")]
    static extern IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
