using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// A row of the hub table: the game's kind; the won-level counter it advances after a win and the cap it
/// stops at (null: none); how far its own level numbers are offset from the hub's 0-based index (the clock
/// shooter counts from 1); how many levels the hub may choose from; and the builder of its template.
/// <see cref="Build"/> makes the game's root (joined with <see cref="MiniGameTemplate.Join"/>) under the parent
/// it is given and returns it; null while the game is not in yet, which keeps its button off the mini-game panel.
/// </summary>
public sealed record MiniGameEntry(
    MiniGameLevelLoader.game Kind,
    LevelCounter Counter,
    int? Cap = null,
    int LevelOffset = 0,
    int Levels = 0,
    Func<SceneObject, SceneObject>? Build = null)
{
    public bool IsBuilt => Build is not null;
}
