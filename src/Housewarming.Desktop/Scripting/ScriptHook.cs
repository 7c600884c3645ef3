using Housewarming.Engine;
using Housewarming.Engine.Scripting;

namespace Housewarming.Desktop.Scripting;

/// <summary>Where --script joins the engine's script runner.</summary>
public static class ScriptHook
{
    public const int FailedStepExitCode = 3;

    /// <summary>
    /// Starts the script <paramref name="scriptText"/> on <paramref name="world"/>. The runner feeds the
    /// world's input itself and asks for screenshots through <paramref name="requestScreenshot"/>
    /// (the file is written at the end of the frame's drawing). A script that cannot be read fails on
    /// the first frame, naming its line.
    /// </summary>
    public static IFrameScript Start(World world, string scriptText, Action<string> requestScreenshot)
    {
        ScriptRunner runner;
        try
        {
            runner = ScriptRunner.FromText(scriptText);
        }
        catch (ScriptParseException ex)
        {
            return new Unreadable(new ScriptStatus.Failed(ex.Line, ex.Reason));
        }
        runner.ScreenshotRequested = requestScreenshot;
        runner.Attach(world);
        return new Running(runner);
    }

    sealed class Running(ScriptRunner runner) : IFrameScript
    {
        public ScriptStatus AfterFrame() => runner switch
        {
            { Failure: { } failure } => new ScriptStatus.Failed(failure.Line, $"{failure.Text}: {failure.Reason}"),
            { Finished: true } => ScriptStatus.Done,
            _ => ScriptStatus.StillRunning,
        };
    }

    sealed class Unreadable(ScriptStatus.Failed failure) : IFrameScript
    {
        public ScriptStatus AfterFrame() => failure;
    }
}
