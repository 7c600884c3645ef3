namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// What a mini-game's own controller offers its <see cref="MiniGameLevelLoader"/>: the start of a level
/// and the continue after a paid-for loss. The controller sits on the loader's <c>MyLevelManager</c>.
/// <para>
/// The controller is part of the game's board: the board's builder puts it there (the game's own class, or a
/// small adapter beside it), one per board, and <see cref="MiniGameTemplate"/> finds it.
/// </para>
/// <para>
/// The rest of the contract, from the game's side: report exactly one win or loss per attempt through the
/// root's <see cref="MiniGameLink"/> and nothing more (the hub pays a win and advances the game's won-level
/// counter); ask for the pause through the link; never touch the hub's dialogs, the home panels, the balances or
/// the counters. The hub destroys the root as a whole when it is done.
/// </para>
/// </summary>
public interface IMiniGameController
{
    /// <summary>Starts the level: the hub's 0-based index plus the table row's level offset.</summary>
    void StartLevel(int levNo);

    /// <summary>Lets the player go on with the same level after a loss, ready to report a new win or loss.</summary>
    void Resume();
}
