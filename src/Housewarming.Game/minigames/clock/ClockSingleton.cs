using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The clock shooter's singleton rule: a newcomer finding a live instance in its world destroys its own object
/// at once; otherwise it becomes the instance and, as a root object, survives scene loads. Under a parent (the
/// hub's copy of the game) it lives and dies with that parent.
/// </summary>
static class ClockSingleton
{
    /// <summary>True when <paramref name="self"/> is now the instance; false when it removed itself.</summary>
    public static bool Register<T>(ref T? instance, T self) where T : Component
    {
        if (instance is { IsDestroyed: false } live && live != self && live.World == self.World)
        {
            self.World.DestroyImmediate(self.Owner);
            return false;
        }
        instance = self;
        if (self.Owner.Parent is null) self.World.KeepAcrossLoads(self.Owner);
        return true;
    }

    public static void Unregister<T>(ref T? instance, T self) where T : Component
    {
        if (instance == self) instance = null;
    }
}
