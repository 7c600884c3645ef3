namespace Housewarming.Game.Scenes;

/// <summary>
/// A developer scene's one-shot timers, counted down from its update instead of a delayed call or a routine
/// per level. A timer below 0 is not running.
/// </summary>
public static class Countdown
{
    /// <summary>Counts <paramref name="left"/> down by <paramref name="delta"/>; true once, on the frame it runs out.</summary>
    public static bool Due(ref float left, float delta)
    {
        if (left < 0f) return false;
        left -= delta;
        if (left > 0f) return false;
        left = -1f;
        return true;
    }
}
