namespace Housewarming.Game.Minigames.Clock;

/// <summary>One quest level: its number, its star time and its clocks in creation order.</summary>
public sealed class LevelData
{
    public int levelNumber;
    /// <summary>Seconds within which the level must be cleared to earn its star.</summary>
    public float getStarTime;
    public List<ClockData> listClockData = new();
}
