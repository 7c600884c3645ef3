using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// A row of the hub table: the game's kind, how many levels the hub may choose from, and the builder
/// of its template. <see cref="Build"/> makes the game's root (with its <see cref="MiniGameLevelLoader"/>)
/// under the parent it is given and returns it; null while the game is not in yet, which keeps its
/// button off the mini-game panel.
/// </summary>
public sealed record MiniGameEntry(MiniGameLevelLoader.game Kind, int Levels = 0, Func<SceneObject, SceneObject>? Build = null)
{
    public bool IsBuilt => Build is not null;
}
