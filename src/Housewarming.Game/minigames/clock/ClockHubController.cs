using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The clock shooter's side of the hub's contract: the hub's start and continue reach the game manager,
/// and the game's win, loss and pause reach the hub. Wired when a copy wakes, so every copy of the
/// template talks for itself.
/// </summary>
public sealed class ClockHubController : Component, IMiniGameController
{
    public GameManager? Game;

    protected override void Wake()
    {
        var link = GetComponentInParent<ClockHubLink>();
        var loader = GetComponentInParent<MiniGameLevelLoader>();
        if (link is null || loader is null) return;
        link.Won = static () => MiniGamesManager.Instance?.LevelComplete();
        link.Lost = static () => MiniGamesManager.Instance?.LevelOver();
        link.PauseRequested = loader.PauseGame;
        if (Game?.gameplayUI is { } hud) hud.showNextButton = false;
    }

    /// <summary>The hub passes the level counted from 1 already.</summary>
    public void StartLevel(int levNo) => Game?.StartClockGame(levNo);

    public void Resume() => Game?.Resume();
}
