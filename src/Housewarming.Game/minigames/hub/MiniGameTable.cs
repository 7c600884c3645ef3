using Housewarming.Game.Home;
using Housewarming.Game.Scenes.Clock;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// The hub's games by hub index, in the order the mini-game panel's buttons pass it. The order is fixed
/// by the won-level counters. A game joins the hub by giving its row a level count and a builder.
/// </summary>
public static class MiniGameTable
{
    public const int Count = 5;

    public static IReadOnlyList<MiniGameEntry> Entries { get; } =
    [
        new(MiniGameLevelLoader.game.CarParking),
        new(MiniGameLevelLoader.game.BottleShooter),
        new(MiniGameLevelLoader.game.Clock, ClockHubTemplate.Levels, ClockHubTemplate.Build),
        new(MiniGameLevelLoader.game.Archery),
        new(MiniGameLevelLoader.game.BasketballShooter),
    ];

    /// <summary>The saved won-level counter of the game at a hub index; 0 for an index outside the table.</summary>
    public static int Counter(Preferences progress, int hubIndex) => hubIndex switch
    {
        0 => progress.ParkingLevels,
        1 => progress.BottleLevels,
        2 => progress.ClockLevels,
        3 => progress.ArcheryLevels,
        4 => progress.BasketLevels,
        _ => 0,
    };

    /// <summary>
    /// The first level not yet won while there is one; once all are won, any level at random.
    /// A counter gone below 0 in the saved data starts from the first level.
    /// </summary>
    public static int ChooseLevel(int counter, int levels, Random random) =>
        counter < levels ? Math.Max(counter, 0) : random.Next(Math.Max(levels, 0));
}
