/*
 * Ties each saved won-level counter to a pair of delegates, so that a hub table row can read and
 * advance its counter without knowing which property of the progress holds it. The delegates apply
 * no limit: MiniGameTable.RecordWin compares the count with the row's cap before it writes.
 */
using Housewarming.Game.Home;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>One of the saved won-level counters, by its key, read and written through the saved progress.</summary>
public sealed record LevelCounter(string Key, Func<Preferences, int> Read, Action<Preferences, int> Write)
{
    public static readonly LevelCounter Parking = new(PreferenceKeys.ParkingLevels, static p => p.ParkingLevels, static (p, v) => p.ParkingLevels = v);
    public static readonly LevelCounter Bottle = new(PreferenceKeys.BottleLevels, static p => p.BottleLevels, static (p, v) => p.BottleLevels = v);
    public static readonly LevelCounter Clock = new(PreferenceKeys.ClockLevels, static p => p.ClockLevels, static (p, v) => p.ClockLevels = v);
    public static readonly LevelCounter Archery = new(PreferenceKeys.ArcheryLevels, static p => p.ArcheryLevels, static (p, v) => p.ArcheryLevels = v);
    public static readonly LevelCounter Basket = new(PreferenceKeys.BasketLevels, static p => p.BasketLevels, static (p, v) => p.BasketLevels = v);
}
