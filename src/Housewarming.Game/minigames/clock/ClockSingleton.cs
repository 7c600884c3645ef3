using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The clock shooter's keepers follow the game's rule for single instances; as root objects (the clock board
/// on its own) they also survive scene loads. Under a parent (the hub's copy of the game) they live and die
/// with that parent.
/// </summary>
static class ClockSingleton
{
    /// <summary>True when <paramref name="self"/> is now the instance; false when it removed itself.</summary>
    public static bool Register<T>(T self) where T : Component
    {
        if (!self.World.Singles.Register(self)) return false;
        if (self.Owner.Parent is null) self.World.KeepAcrossLoads(self.Owner);
        return true;
    }
}
