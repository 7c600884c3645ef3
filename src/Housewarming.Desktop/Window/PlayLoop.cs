using System.Diagnostics;
using Housewarming.Desktop.CommandLine;
using Housewarming.Desktop.Scripting;
using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.Window;

/// <summary>The frame loop of a normal, captured or scripted run, until the window closes or the game quits.</summary>
public sealed class PlayLoop
{
    const float RepeatableFrame = 1f / 60f;

    readonly World world;
    readonly Presenter presenter;
    readonly Options options;
    readonly TextWriter errors;
    readonly Queue<string> pendingShots = new();
    readonly Action captureShots;
    bool captureFailed;
    bool sceneChanged;

    public PlayLoop(World world, Presenter presenter, Options options, TextWriter errors)
    {
        this.world = world;
        this.presenter = presenter;
        this.options = options;
        this.errors = errors;
        captureShots = CaptureShots;
        world.Scenes.Loaded += _ => sceneChanged = true;
    }

    /// <summary>Asks for a PNG of the frame being drawn now (written before it is shown).</summary>
    public void RequestScreenshot(string path) => pendingShots.Enqueue(path);

    /// <returns>The program's exit code.</returns>
    public int Run(IFrameScript? script)
    {
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            if (X11Faults.WindowLost)
            {
                world.Log.Write($"The window was taken away ({X11Faults.FirstError}); the game ends as if it were closed.");
                return 0;
            }
            GameWindow.HandleWindowKeys();
            long now = Stopwatch.GetTimestamp();
            float dt = options.Repeatable ? RepeatableFrame : (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;

            Presenter.MeasureScreen(world);
            world.Step(dt);

            bool timeUp = options.QuitAfterSeconds is { } limit && world.Clock.RealNow >= limit - 1e-6;
            if (timeUp && options.ScreenshotPath is { } path) pendingShots.Enqueue(path);
            presenter.Draw(world, pendingShots.Count > 0 ? captureShots : null);
            presenter.UpdateAudio(world);
            if (sceneChanged) ReturnTheOldScenesMemory();
            ShowCursor();

            if (captureFailed) return 1;
            if (timeUp) return 0;
            switch (script?.AfterFrame())
            {
                case ScriptStatus.Failed failed:
                    errors.WriteLine($"Script {options.ScriptPath}, line {failed.Line}: {failed.Message}");
                    return ScriptHook.FailedStepExitCode;
                case ScriptStatus.Finished:
                    return 0;
            }
        }
        return 0;
    }

    /// <summary>
    /// A scene change leaves the whole old scene behind as garbage. The collector would only get to it once
    /// the young generation's budget (tens of megabytes on a machine with a big cache) is spent, so a scene
    /// that reloads itself often (the self-playing clock board, every level) looked like a slow leak. One
    /// collection right after the new scene's first frame keeps memory flat; the heap is a few megabytes, so it
    /// costs a millisecond or two, hidden in the frame that built the scene.
    /// </summary>
    void ReturnTheOldScenesMemory()
    {
        sceneChanged = false;
        GC.Collect();
    }

    bool handCursor;

    // The hand over anything that answers a click; the plain arrow everywhere else (never a stray resize arrow).
    void ShowCursor()
    {
        bool hand = world.Ui.IsOverClickable;
        if (hand == handCursor) return;
        handCursor = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    void CaptureShots()
    {
        while (pendingShots.TryDequeue(out var path))
        {
            if (ScreenCapture.SavePng(path, out var problem)) world.Log.Write($"Screenshot saved to {path}");
            else
            {
                errors.WriteLine($"Could not save the screenshot {path}: {problem}");
                captureFailed = true;
            }
        }
    }
}
