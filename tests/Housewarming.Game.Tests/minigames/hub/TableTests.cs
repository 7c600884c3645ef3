using Housewarming.Game.Minigames.Hub;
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
        int built = MiniGameTable.Entries.Count(e => e.IsBuilt);
        Assert.Equal(built, Buttons.Count(b => panel.FindDeep(b)!.ActiveSelf));
        Assert.Equal(built == 0, panel.FindDeep("Coming Soon")!.ActiveSelf);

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
        hub.Register(3, new MiniGameEntry(game.Archery, LevelCounter.Archery, Levels: 10));
        Assert.Null(hub.MiniGame[3]);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void AGameInTheWrongSlotIsASetUpError()
    {
        _ = new HomeScene();
        var hub = MiniGamesManager.Instance!;
        Assert.Throws<InvalidOperationException>(() => hub.Register(1, FixtureGame.Entry(2, levels: 3)));
        Assert.Throws<ArgumentOutOfRangeException>(() => hub.Register(5, FixtureGame.Entry(2, levels: 3)));
    }
}
