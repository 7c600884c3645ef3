using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// The one place where a game speaks to the hub, on the root of its template beside the
/// <see cref="MiniGameLevelLoader"/>. The loader points it at the hub when the level starts; a game reports
/// its win or loss here and asks for the pause here.
/// <para>
/// One report per attempt: the first win or loss is passed on and later ones are ignored with a log line
/// until the hub starts or continues the level again. An attempt the hub tears down (a paid restart, the
/// way home) is disarmed, and a destroyed game reports nothing, so a shot still in flight can never bring
/// up a dialog over the next attempt. Unwired (a game on its own developer board) every report is passed
/// to whatever the board set, or only logged.
/// </para>
/// </summary>
public sealed class MiniGameLink : Component
{
    /// <summary>The hub's win (its LevelComplete).</summary>
    public Action? Won;

    /// <summary>The hub's loss (its LevelOver).</summary>
    public Action? Lost;

    /// <summary>The hub's pause (its loader's PauseGame).</summary>
    public Action? PauseRequested;

    /// <summary>Whether this attempt may still report; set by <see cref="Arm"/>, cleared by a report or <see cref="Disarm"/>.</summary>
    public bool Armed { get; private set; } = true;

    /// <summary>Whether the hub is listening (the loader wired it), as against a stand-alone board.</summary>
    public bool Wired { get; private set; }

    GoalReachedBar? goalBar;

    public void ReportWin() => Report(Won, "won");

    /// <summary>
    /// The level's goal is reached with throws still to come: the game's <see cref="GoalReachedBar"/> says so and
    /// offers <paramref name="finishNow"/>, which ends the level as if they were spent. Once per attempt; the line
    /// goes with the attempt's report.
    /// </summary>
    public void ReportGoalReached(Action finishNow)
    {
        if (IsDestroyed || !Armed) return;
        goalBar ??= Owner.GetComponentInChildren<GoalReachedBar>(includeInactive: true);
        if (goalBar is null) Log($"{Owner.Name}: goal reached with throws to spare; the game shows no line for it.", LogSeverity.Warning);
        else if (!goalBar.Showing) goalBar.Show(finishNow);
    }

    public void ReportLoss() => Report(Lost, "lost");

    public void RequestPause()
    {
        if (IsDestroyed || !Armed) return;
        if (PauseRequested is null) Log($"{Owner.Name}: pause pressed; no hub is listening.");
        else PauseRequested();
    }

    /// <summary>Points the link at the hub of this world; done by the loader when the level starts.</summary>
    public void WireToHub(MiniGameLevelLoader loader)
    {
        Won = () => World.Singles.Get<MiniGamesManager>()?.LevelComplete();
        Lost = () => World.Singles.Get<MiniGamesManager>()?.LevelOver();
        PauseRequested = loader.PauseGame;
        Wired = true;
    }

    /// <summary>A new attempt: the level was started or continued.</summary>
    public void Arm() => Armed = true;

    /// <summary>The attempt is over without a report of its own (torn down by the hub).</summary>
    public void Disarm()
    {
        Armed = false;
        goalBar?.Hide();
    }

    void Report(Action? hub, string what)
    {
        if (IsDestroyed) return;
        if (!Armed)
        {
            Log($"{Owner.Name}: a second result ({what}) in one attempt was ignored.", LogSeverity.Warning);
            return;
        }
        // A board on its own keeps playing level after level, so only a hub's attempt ends with its report.
        if (Wired) Armed = false;
        goalBar?.Hide();
        if (hub is null) Log($"{Owner.Name}: level {what}; no hub is listening.");
        else hub();
    }
}
