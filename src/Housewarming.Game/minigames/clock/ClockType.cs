namespace Housewarming.Game.Minigames.Clock;

/// <summary>The kinds of clock on the board; stored in level records as their integer values.</summary>
public enum ClockType
{
    NORMAL = 0,
    BIG_BULLET = 1,
    FILL_GRID = 2,
    SPEED_UP = 3,
    SPEED_DOWN = 4,
    WALL = 5,
}
