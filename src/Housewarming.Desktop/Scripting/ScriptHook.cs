using Housewarming.Engine;

namespace Housewarming.Desktop.Scripting;

/// <summary>Where --script joins the engine's script runner.</summary>
public static class ScriptHook
{
    public const int FailedStepExitCode = 3;

    /// <summary>
    /// Starts the script <paramref name="scriptText"/> on <paramref name="world"/>. The runner feeds the
    /// world's input itself and asks for screenshots through <paramref name="requestScreenshot"/>
    /// (the file is written at the end of the frame's drawing).
    /// </summary>
    public static IFrameScript Start(World world, string scriptText, Action<string> requestScreenshot)
    {
        // joins the engine's script runner: wrap Housewarming.Engine.Scripting.ScriptRunner here,
        // mapping its step results onto ScriptStatus (a failed step gives its line number).
        return new UnavailableScript();
    }

    sealed class UnavailableScript : IFrameScript
    {
        public ScriptStatus AfterFrame() => new ScriptStatus.Failed(1, "scripted runs are not joined to this program yet");
    }
}
