namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// What a mini-game's own controller offers its <see cref="MiniGameLevelLoader"/>: the start of a level
/// and the continue after a paid-for loss. The controller sits on the loader's <c>MyLevelManager</c>.
/// </summary>
public interface IMiniGameController
{
    /// <summary>
    /// Starts the level. Every game gets the hub's 0-based index, except the clock shooter, which counts
    /// its levels from 1 and gets the index + 1.
    /// </summary>
    void StartLevel(int levNo);

    /// <summary>Lets the player go on with the same level after a loss, ready to report a new win or loss.</summary>
    void Resume();
}
