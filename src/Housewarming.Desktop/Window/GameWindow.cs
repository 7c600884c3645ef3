using System.Numerics;
using Housewarming.Desktop.CommandLine;
using Raylib_cs;

namespace Housewarming.Desktop.Window;

/// <summary>Opening and closing the one window the game draws in.</summary>
public static class GameWindow
{
    public const string Title = "Housewarming";

    /// <param name="scaleForDpi">Grow the window by the monitor's scale (play only: captures and the bench keep exact sizes).</param>
    /// <param name="vsync">Pace frames to the display at 60 per second (off for the bench).</param>
    /// <param name="antialias">Smooth edges with 4× multisampling (the high quality level chosen in an earlier run).</param>
    /// <param name="fitToMonitor">Keep the window within the monitor (play only: captures keep the exact size asked for).</param>
    /// <param name="say">Where a note about the size goes when the monitor is smaller than the window asked for.</param>
    /// <returns>False when no window could be made, for example without a display.</returns>
    public static bool Open(int width, int height, bool fullscreen, bool scaleForDpi, bool vsync, bool antialias, bool fitToMonitor = true, Action<string>? say = null)
    {
        // Without an X display the native window library crashes instead of failing.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No high-DPI flag: it doubles the window and then misplaces the UI after a resize.
        // Multisampling is fixed when the window is made, so a change of quality level smooths edges from the
        // next start on; under software rendering it roughly doubles the cost of a frame, so only "high" asks for it.
        var flags = ConfigFlags.ResizableWindow;
        if (antialias) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        // The window starts hidden at the usual size and grows once the monitor's size is known: a window far
        // larger than the screen costs gigabytes of buffers and every core to draw, for pixels nobody sees.
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Math.Min(width, Options.DefaultWidth), Math.Min(height, Options.DefaultHeight), Title);
        if (!Raylib.IsWindowReady()) return false;
        SetIcon();

        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var scale = scaleForDpi ? Raylib.GetWindowScaleDPI() : Vector2.One;
        if (scale.X < 1.01f && scale.Y < 1.01f) scale = Vector2.One;
        var asked = ((int)MathF.Round(width * scale.X), (int)MathF.Round(height * scale.Y));
        var (w, h) = fitToMonitor ? FitToMonitor(asked.Item1, asked.Item2, monitorWidth, monitorHeight) : asked;
        if ((w, h) != asked)
            say?.Invoke($"The window is limited to the monitor's {monitorWidth} x {monitorHeight}: {w} x {h} instead of {width} x {height}.");
        if ((w, h) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(w, h);
            Raylib.SetWindowPosition(Math.Max(0, (monitorWidth - w) / 2), Math.Max(0, (monitorHeight - h) / 2));
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize((int)MathF.Round(Options.MinimumWidth * scale.X), (int)MathF.Round(Options.MinimumHeight * scale.Y));
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (vsync) Raylib.SetTargetFPS(60);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>
    /// The window size that fits on a monitor of the given size (a monitor that reports no size is taken at
    /// its word of nothing: the size asked for stands).
    /// </summary>
    public static (int Width, int Height) FitToMonitor(int width, int height, int monitorWidth, int monitorHeight) =>
        monitorWidth <= 0 || monitorHeight <= 0 ? (width, height) : (Math.Min(width, monitorWidth), Math.Min(height, monitorHeight));

    /// <summary>The game's house in the title bar and the task switcher.</summary>
    static unsafe void SetIcon()
    {
        using var stream = typeof(GameWindow).Assembly.GetManifestResourceStream("housewarming.png");
        if (stream is null) return;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        Image icon;
        fixed (byte* data = bytes)
        fixed (byte* type = ".png"u8)
            icon = Raylib.LoadImageFromMemory((sbyte*)type, data, bytes.Length);
        if (icon.Data == null) return;
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>F11 switches borderless full screen on and off; it is never a game key.</summary>
    public static void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }

    public static void Close() => Raylib.CloseWindow();
}
