namespace Housewarming.Desktop.Tests.Rendering;

/// <summary>A test that opens a real window; skipped where no display exists.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "No display (DISPLAY is unset): run under xvfb-run to draw in a real window.";
    }
}
