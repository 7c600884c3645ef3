using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>The clock shooter's side of the hub's contract: the hub's start and continue reach the game manager.</summary>
public sealed class ClockHubController : Component, IMiniGameController
{
    public GameManager? Game;

    /// <summary>The hub passes the level counted from 1 already.</summary>
    public void StartLevel(int levNo) => Game?.StartClockGame(levNo);

    public void Resume() => Game?.Resume();
}
