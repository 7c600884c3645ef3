using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>Archery's side of the hub's contract: the hub's start and continue reach the bow.</summary>
public sealed class ArcheryHubController : Component, IMiniGameController
{
    public bowAndArrow? Bow;

    /// <summary>The hub's 0-based level index is the index into the bow's levels.</summary>
    public void StartLevel(int levNo) => Bow?.StartArchery(levNo);

    public void Resume() => Bow?.Resume();
}
