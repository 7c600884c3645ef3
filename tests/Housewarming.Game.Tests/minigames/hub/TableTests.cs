/*
 * Checks the hub's table of games against the games themselves and against the panel built from
 * it. MiniGameTable.Entries is read by position, and that position is the hub index, so the order
 * of rows, buttons and slots must agree. Some tests build a HomeScene and then change slots
 * through the hub's Register, watching which buttons are shown; the level test needs only a row
 * and a fresh store of preferences.
 */
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Tests.Home;
using static Housewarming.Game.Minigames.Hub.MiniGameLevelLoader;

namespace Housewarming.Game.Tests.Minigames.Hub;

public class TableTests
{
    static readonly string[] Buttons =
        ["Car Parking Button", "Bottle Shooter Button", "Clock Shooter Button", "Archery Button", "Basketball Button"];

    [Fact]
    public void TheHubOrderPairsEachIndexWithItsGamesKind()
    {
        Assert.Equal([game.CarParking, game.BottleShooter, game.Clock, game.Archery, game.BasketballShooter],
            MiniGameTable.Entries.Select(e => e.Kind));
    }

    [Fact]
    public void OnlyRegisteredGamesShowTheirButtonsAndEachButtonOpensItsOwnSlot()
    {
        var home = new HomeScene();
        var hub = MiniGamesManager.Instance!;
        var panel = home.Manager.pnMinigame!;
        // The expected number comes from the table, so the check holds whichever rows are built;
        // the Coming Soon sign shows only when that number is 0.
        int built = MiniGameTable.Entries.Count(e => e.IsBuilt);
        Assert.Equal(built, Buttons.Count(b => panel.FindDeep(b)!.ActiveSelf));
        Assert.Equal(built == 0, panel.FindDeep("Coming Soon")!.ActiveSelf);

        // The fixture takes slot 3 under the archery kind, so pressing the archery button must
        // open index 3 with that GameType.
        hub.Register(3, FixtureGame.Entry(3, levels: 4));
        Assert.True(panel.FindDeep("Archery Button")!.ActiveSelf);
        Assert.False(panel.FindDeep("Coming Soon")!.ActiveSelf);

        home.PressGameButton("Archery Button");
        home.Run(HubTestScene.OpeningSeconds + HubTestScene.Margin);
        Assert.Equal(3, hub.currentId);
        Assert.Equal(game.Archery, hub.CurGame!.RequireComponent<MiniGameLevelLoader>().GameType);
    }

    [Fact]
    public void AGameThatIsNotBuiltKeepsItsSlotEmpty()
    {
        var home = new HomeScene();
        var hub = MiniGamesManager.Instance!;
        var button = home.Manager.pnMinigame!.FindDeep("Archery Button")!;
        // An empty slot, whatever the shipped table holds there.
        hub.MiniGame[3] = null;
        button.SetActive(false);
        // The copied row has levels but no board, and the missing board is what makes it count as
        // not built: registering it fills no slot and does not bring the hidden button back.
        hub.Register(3, MiniGameTable.Entries[3] with { Board = null, Levels = 10 });
        Assert.Null(hub.MiniGame[3]);
        Assert.False(button.ActiveSelf);
    }

    // Hub index, the levels its game ships and the cap of its counter (-1: none).
    public static TheoryData<int, int, int> ShippedLevels => new()
    {
        { 0, ParkingLevels.All.Length, ParkingLevels.All.Length },
        { 1, BottleLevels.Count, -1 },
        { 3, ArcheryLevels.Count, ArcheryLevels.Count },
        { 4, BasketLevels.Count, BasketLevels.Count },
    };

    /// <summary>
    /// Each row offers every level its game ships, at least six; a capped counter stays at the cap once every
    /// level is won (the hub then picks any level), and the bottle shooter's keeps on rising.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EachRowOffersEveryShippedLevelAndCapsItsCounterAsItsGameSays(int hubIndex, int levels, int cap)
    {
        var row = MiniGameTable.Entries[hubIndex];
        Assert.True(row.IsBuilt);
        Assert.Equal(levels, row.Levels);
        Assert.True(levels >= 6);
        // In the test data -1 stands for no cap, which the row itself expresses as null.
        Assert.Equal(cap < 0 ? null : cap, row.Cap);

        var progress = Game.Home.Preferences.Of(new Engine.World());
        // The counter is put at the level count first, so one more win shows the difference: with
        // 10 levels, a capped counter stays at 10 and an uncapped one goes to 11.
        row.Counter.Write(progress, levels);
        row.RecordWin(progress);
        Assert.Equal(cap < 0 ? levels + 1 : cap, row.Counter.Read(progress));
    }

    [Fact]
    public void AGameInTheWrongSlotIsASetUpError()
    {
        // The scene is built for its side effect of setting up the hub that Instance returns; the
        // object itself is not needed.
        _ = new HomeScene();
        var hub = MiniGamesManager.Instance!;
        // Slot 1 exists but belongs to another kind than the entry for 2, while slot 5 lies just
        // past the last index, 4. Throws wants the exact exception type, so the two mistakes must
        // stay distinct.
        Assert.Throws<InvalidOperationException>(() => hub.Register(1, FixtureGame.Entry(2, levels: 3)));
        Assert.Throws<ArgumentOutOfRangeException>(() => hub.Register(5, FixtureGame.Entry(2, levels: 3)));
    }
}
