using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Housewarming.Game.Minigames.Clock.Scene;
using Housewarming.Game.Minigames.Parking.Scene;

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
        new(MiniGameLevelLoader.game.CarParking, LevelCounter.Parking, Cap: ParkingHubTemplate.Levels, Levels: ParkingHubTemplate.Levels, Build: ParkingHubTemplate.Build),
        new(MiniGameLevelLoader.game.BottleShooter, LevelCounter.Bottle, Levels: BottleHubTemplate.Levels, Build: BottleHubTemplate.Build),
        new(MiniGameLevelLoader.game.Clock, LevelCounter.Clock, Cap: 99, LevelOffset: 1, Levels: ClockHubTemplate.Levels, Build: ClockHubTemplate.Build),
        new(MiniGameLevelLoader.game.Archery, LevelCounter.Archery, Cap: ArcheryHubTemplate.Levels, Levels: ArcheryHubTemplate.Levels, Build: ArcheryHubTemplate.Build),
        new(MiniGameLevelLoader.game.BasketballShooter, LevelCounter.Basket, Cap: BasketHubTemplate.Levels, Levels: BasketHubTemplate.Levels, Build: BasketHubTemplate.Build),
    ];

    /// <summary>The row of a game kind.</summary>
    public static MiniGameEntry Entry(MiniGameLevelLoader.game kind)
    {
        // By index: a foreach over the read-only list would box its enumerator on every win.
        for (int i = 0; i < Entries.Count; i++)
            if (Entries[i].Kind == kind) return Entries[i];
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "No hub row has that game kind.");
    }

    /// <summary>The saved won-level counter of the game at a hub index; 0 for an index outside the table.</summary>
    public static int Counter(Preferences progress, int hubIndex) =>
        (uint)hubIndex < Count ? Entries[hubIndex].Counter.Read(progress) : 0;

    /// <summary>
    /// A game's own record of a won level, right after it reported the win: its counter goes up by one
    /// while it is below the row's cap.
    /// </summary>
    public static void RecordWin(Preferences progress, MiniGameLevelLoader.game kind) => RecordWin(progress, Entry(kind));

    /// <inheritdoc cref="RecordWin(Preferences, MiniGameLevelLoader.game)"/>
    public static void RecordWin(Preferences progress, MiniGameEntry entry)
    {
        int counter = entry.Counter.Read(progress);
        if (entry.Cap is not { } cap || counter < cap) entry.Counter.Write(progress, counter + 1);
    }

    /// <summary>
    /// The first level not yet won while there is one; once all are won, any level at random.
    /// A counter gone below 0 in the saved data starts from the first level.
    /// </summary>
    public static int ChooseLevel(int counter, int levels, Random random) =>
        counter < levels ? Math.Max(counter, 0) : random.Next(Math.Max(levels, 0));
}
