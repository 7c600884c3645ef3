/*
 * Saves each counter at or just below int.MaxValue, has the game add to it, and checks that the
 * stored value is exactly int.MaxValue. One theory maps each counter name to a helper, which
 * builds its own world, writes the starting value before the code under test reads it, makes the
 * gain happen and returns the saved key. Some helpers also check the live value, so that memory
 * and storage agree.
 */
using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Tests.Minigames.Parking;

namespace Housewarming.Game.Tests.Home;

/// <summary>Every saved counter the game adds to stops at the top of the whole-number range instead of wrapping into a negative.</summary>
public sealed class CounterRangeTests
{
    /// <summary>
    /// Each name needs an arm in the theory's switch; a name without one throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Counters() =>
        new() { "home progress", "parking cash", "parking unlocked levels", "stand-alone level", "bottle levels won", "clock shooter coins" };

    [Theory]
    [MemberData(nameof(Counters))]
    public void ACounterNearTheTopOfTheRangeStopsThereWhenItIsAddedTo(string counter)
    {
        // Parking cash starts 1000 below the top, so the win has to pay at least that much to
        // reach the limit.
        int saved = counter switch
        {
            "home progress" => HomeProgress(),
            "parking cash" => ParkingWin(board => board.World.Prefs.SetInt(ParkingKeys.Cash, int.MaxValue - 1000), ParkingKeys.Cash),
            "parking unlocked levels" => ParkingWin(board =>
            {
                // The last unlocked level is the one won: the next one is unlocked, past the top of the range.
                board.World.Prefs.SetInt(ParkingKeys.LevelId(VehicleType.Car), int.MaxValue - 1);
                board.World.Prefs.SetInt(ParkingKeys.LevelNum(VehicleType.Car), int.MaxValue);
            }, ParkingKeys.LevelNum(VehicleType.Car)),
            "stand-alone level" => StandAloneContinue(),
            "bottle levels won" => BottleWin(),
            "clock shooter coins" => ClockCoins(),
            _ => throw new ArgumentOutOfRangeException(nameof(counter)),
        };
        Assert.Equal(int.MaxValue, saved);
    }

    static int HomeProgress()
    {
        var home = new HomeScene(saved: s => s.SetInt(PreferenceKeys.CurrentProgress, int.MaxValue));
        home.Manager.AddDone(0);
        Assert.Equal(int.MaxValue, home.Progress.CurrentProgress);
        return home.World.Prefs.GetInt(PreferenceKeys.CurrentProgress);
    }

    /// <summary>
    /// The saved callback must run before Start, so the board begins from those values. The win
    /// count is checked because a key already at the top would look right even if the level had
    /// never been won.
    /// </summary>
    static int ParkingWin(Action<ParkingBoard> saved, string key)
    {
        var board = new ParkingBoard();
        saved(board);
        board.Start(0);
        board.StayParked(4.1f);
        Assert.Equal(1, board.Wins);
        return board.World.Prefs.GetInt(key);
    }

    static int StandAloneContinue()
    {
        var world = new World();
        var key = ParkingKeys.LevelId(VehicleType.Bus);
        world.Prefs.SetInt(key, int.MaxValue);
        world.Create("Finish Panel").AddComponent<Success>(s => s.vehicleType = VehicleType.Bus).Continue();
        return world.Prefs.GetInt(key);
    }

    static int BottleWin()
    {
        var world = new World();
        world.Prefs.SetInt(PreferenceKeys.BottleLevels, int.MaxValue);
        var bottle = MiniGameTable.Entries[1];
        // A cap on this entry would hold the count below the top of the range, and the test would
        // no longer be about overflow.
        Assert.Null(bottle.Cap);
        bottle.RecordWin(Preferences.Of(world));
        Assert.Equal(int.MaxValue, Preferences.Of(world).BottleLevels);
        return world.Prefs.GetInt(PreferenceKeys.BottleLevels);
    }

    static int ClockCoins()
    {
        var world = new World();
        // Adding 5 to int.MaxValue - 2 goes 3 past the top; unchecked arithmetic would wrap to
        // int.MinValue + 2.
        world.Prefs.SetInt(CoinManager.MOTLY_COINS, int.MaxValue - 2);
        var coins = world.Create("Coins").AddComponent<CoinManager>();
        // One frame lets the component start up from the saved coins before any are added.
        world.Step(1f / 60f);
        coins.AddCoins(5);
        Assert.Equal(int.MaxValue, coins.Coins);
        return world.Prefs.GetInt(CoinManager.MOTLY_COINS);
    }
}
