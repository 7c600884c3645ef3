namespace Housewarming.Desktop.Tests.Window;

/// <summary>A test that opens the real window: skipped, saying why, where there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY is set, so the game window cannot open. Run the tests under xvfb-run (as .ci/run does) to include them.";
    }
}
