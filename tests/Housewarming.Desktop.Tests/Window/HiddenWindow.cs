using Raylib_cs;

namespace Housewarming.Desktop.Tests.Window;

/// <summary>A hidden window for one test that draws through the real renderer; closed when disposed.</summary>
internal sealed class HiddenWindow : IDisposable
{
    public HiddenWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
    }

    public void Dispose() => Raylib.CloseWindow();
}
