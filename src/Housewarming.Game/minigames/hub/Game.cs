using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>One game of the hub: the inactive template of its root, and how many levels the hub may choose from.</summary>
public sealed record Game(SceneObject game, int levels);
