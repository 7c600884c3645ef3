using Housewarming.Game.Home;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>One of the saved won-level counters, by its key, read and written through the saved progress.</summary>
public sealed record LevelCounter(string Key)
{
    public static readonly LevelCounter Parking = new(PreferenceKeys.ParkingLevels);
    public static readonly LevelCounter Bottle = new(PreferenceKeys.BottleLevels);
    public static readonly LevelCounter Clock = new(PreferenceKeys.ClockLevels);
    public static readonly LevelCounter Archery = new(PreferenceKeys.ArcheryLevels);
    public static readonly LevelCounter Basket = new(PreferenceKeys.BasketLevels);

    public int Read(Preferences progress) => progress.GetLevels(Key);

    public void Write(Preferences progress, int value) => progress.SetLevels(Key, value);
}
