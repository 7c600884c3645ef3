namespace Housewarming.Desktop.Scripting;

/// <summary>A running script as the frame loop sees it.</summary>
public interface IFrameScript
{
    /// <summary>Called once per frame after the world stepped; drives the world's input for the next frame.</summary>
    ScriptStatus AfterFrame();
}
