using Housewarming.Engine;
using Housewarming.Game.Home;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// A row of the hub table, everything the home needs about one game: its kind; the won-level counter the hub
/// raises after its win and the cap it stops at (null: none); how far its own level numbers are offset from the
/// hub's 0-based index (the clock shooter counts from 1); how many levels the hub may choose from; its button
/// on the mini-game panel; and the builder of its board. <see cref="Board"/> makes the game's root under the
/// parent it is given, with the game's <see cref="IMiniGameController"/> somewhere inside, and returns it; the
/// hub makes a template of it with <see cref="MiniGameTemplate.Build"/>. Null while the game is not in yet,
/// which keeps its button hidden.
/// </summary>
public sealed record MiniGameEntry(
    MiniGameLevelLoader.game Kind,
    LevelCounter Counter,
    MiniGameButton Button,
    int? Cap = null,
    int LevelOffset = 0,
    int Levels = 0,
    Func<World, SceneObject?, SceneObject>? Board = null)
{
    public bool IsBuilt => Board is not null;

    /// <summary>
    /// A won level: the counter goes up by one while it is below the cap. A game with no cap counts on to the
    /// top of the saved range and stays there.
    /// </summary>
    public void RecordWin(Preferences progress)
    {
        int counter = Counter.Read(progress);
        if (Cap is not { } cap || counter < cap) Counter.Write(progress, Balance.Add(counter, 1));
    }
}
