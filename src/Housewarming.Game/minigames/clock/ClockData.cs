using System.Numerics;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// One clock of a layout, as the level file stores it. The field order is the key order of the record text;
/// "arrowRoratingDirection" is spelled as the shipped records spell it.
/// </summary>
public sealed class ClockData
{
    public bool isShootingClock;
    public ClockType clockType;
    public ArrowRotatingDirection arrowRoratingDirection;
    /// <summary>Degrees per second.</summary>
    public float arrowRotatingSpeed;
    /// <summary>Centre of the clock on the board, world units.</summary>
    public Vector2 position;
    public Vector2 scale;

    /// <summary>A record of its own with the same values.</summary>
    public ClockData Copy() => (ClockData)MemberwiseClone();
}
