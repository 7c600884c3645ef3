namespace Housewarming.Game.Minigames.Clock;

/// <summary>Where the clock shooter's music stands.</summary>
public enum PlayingState
{
    Playing = 0,
    Paused = 1,
    Stopped = 2,
}
