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
    /// <returns>False when no window could be made, for example without a display.</returns>
    public static bool Open(int width, int height, bool fullscreen, bool scaleForDpi, bool vsync, bool antialias)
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
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return false;
        SetIcon();

        var scale = scaleForDpi ? Raylib.GetWindowScaleDPI() : Vector2.One;
        if (scale.X > 1.01f || scale.Y > 1.01f)
        {
            int w = (int)MathF.Round(width * scale.X), h = (int)MathF.Round(height * scale.Y);
            Raylib.SetWindowSize(w, h);
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
        }
        Raylib.SetWindowMinSize((int)MathF.Round(Options.MinimumWidth * scale.X), (int)MathF.Round(Options.MinimumHeight * scale.Y));
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (vsync) Raylib.SetTargetFPS(60);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        return true;
    }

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
