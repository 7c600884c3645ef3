using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The one place where the clock shooter speaks to the mini-game hub: the hub's loader sets these when it
/// spawns the game. A won or lost attempt is reported here exactly once; the pause button asks here.
/// Unset, a report only writes a log line.
/// </summary>
public sealed class ClockHubLink : Component
{
    /// <summary>The hub's win (its LevelComplete).</summary>
    public Action? Won;

    /// <summary>The hub's loss (its LevelOver).</summary>
    public Action? Lost;

    /// <summary>The hub's pause (its loader's PauseGame).</summary>
    public Action? PauseRequested;

    public void ReportWin() => Call(Won, "Clock level passed; no hub is listening.");

    public void ReportLoss() => Call(Lost, "Clock level lost; no hub is listening.");

    public void RequestPause() => Call(PauseRequested, "Clock pause pressed; no hub is listening.");

    void Call(Action? action, string unheard)
    {
        if (action is null) Log(unheard);
        else action();
    }
}
