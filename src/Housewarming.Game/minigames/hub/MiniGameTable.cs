using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Housewarming.Game.Minigames.Clock.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using static Housewarming.Game.Minigames.Hub.MiniGameLevelLoader;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// The shipped hub's games by hub index, in the order the mini-game panel shows their buttons and passes the
/// index. The order is fixed by the won-level counters. A game joins the hub with one row here.
/// </summary>
public static class MiniGameTable
{
    public static IReadOnlyList<MiniGameEntry> Entries { get; } =
    [
        new(game.CarParking, LevelCounter.Parking, new("Car Parking Button", "Car parking", Icons.Car, Color.FromHex("#4FA9F0")),
            Cap: ParkingLevels.All.Length, Levels: ParkingLevels.All.Length, Board: ParkingGameBuilder.Build),
        new(game.BottleShooter, LevelCounter.Bottle, new("Bottle Shooter Button", "Bottle shooter", Icons.Bullseye, Color.FromHex("#F57EB6")),
            Levels: BottleLevels.Count, Board: static (world, parent) => BottleGameBuilder.Build(world, parent)),
        // The clock shooter counts its levels from 1; the hub chooses among the records of its shipped level file.
        new(game.Clock, LevelCounter.Clock, new("Clock Shooter Button", "Clock shooter", Icons.Clock, Color.FromHex("#9B7BE8")),
            Cap: 99, LevelOffset: 1, Levels: 36, Board: ClockGameBuilder.Build),
        new(game.Archery, LevelCounter.Archery, new("Archery Button", "Archery", Icons.ArrowRight, Color.FromHex("#5CC66E")),
            Cap: ArcheryLevels.Count, Levels: ArcheryLevels.Count, Board: ArcheryGameBuilder.Build),
        new(game.BasketballShooter, LevelCounter.Basket, new("Basketball Button", "Basketball", Icons.Circle, Color.FromHex("#FF9F43")),
            Cap: BasketLevels.Count, Levels: BasketLevels.Count, Board: BasketGameBuilder.Build),
    ];

    /// <summary>
    /// The first level not yet won while there is one; once all are won, any level at random.
    /// A counter gone below 0 in the saved data starts from the first level.
    /// </summary>
    public static int ChooseLevel(int counter, int levels, Random random) =>
        counter < levels ? Math.Max(counter, 0) : random.Next(Math.Max(levels, 0));
}
