namespace Housewarming.Game.Minigames.Clock;

/// <summary>Which way a clock's hand turns.</summary>
public enum ArrowRotatingDirection
{
    CLOCKWISE = 0,
    COUNTER_CLOCKWISE = 1,
}
