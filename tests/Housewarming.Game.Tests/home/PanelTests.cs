/*
 * Checks how the home scene's panels open and close, and what they hold back meanwhile: the camera
 * control, the game clock and the buttons whose place they take. Panels are opened through the
 * manager's methods or by named clicks, the world is run on, and Shown and WindowScale read
 * visibility and size. RunTo counts from one recorded start, so its times are points on a single
 * line, while Run adds to the time already passed.
 */
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;
using Housewarming.Engine;

namespace Housewarming.Game.Tests.Home;

public class PanelTests
{
    [Fact]
    public void APanelGrowsInAndShrinksAwayOnRealTimeThenHides()
    {
        var home = new HomeScene();
        var panel = home.Manager.pnCoinsStore;
        double start = home.World.Clock.RealNow;
        home.Manager.OpenCoinsStorePanel();
        Assert.True(HomeScene.Shown(panel));

        home.RunTo(start, 0.15f);
        Assert.InRange(HomeScene.WindowScale(panel), 0.3f, 0.95f);
        home.RunTo(start, 0.35f);
        Assert.Equal(1f, HomeScene.WindowScale(panel), 3);

        home.Manager.CloseCoinsStorePanel();
        // The close began at 0.35 s, so this is 0.15 s into the shrink and the panel must still be
        // visible. At 0.7 s the shrink has had 0.35 s, as long as the growth had, and the panel is
        // hidden.
        home.RunTo(start, 0.5f);
        Assert.True(HomeScene.Shown(panel));
        home.RunTo(start, 0.7f);
        Assert.False(HomeScene.Shown(panel));
        Assert.Equal(0f, HomeScene.WindowScale(panel), 3);
    }

    [Fact]
    public void OpeningAPanelThatIsStillClosingKeepsItOpen()
    {
        var home = new HomeScene();
        var panel = home.Manager.pnCoinsStore;
        double start = home.Now;
        home.Manager.OpenCoinsStorePanel();
        home.RunTo(start, 0.1f);
        home.Manager.CloseCoinsStorePanel();
        home.RunTo(start, 0.2f);
        home.Manager.OpenCoinsStorePanel();

        // The first close was called at 0.1 s and the panel reopened at 0.2 s. Running on to 1 s
        // passes the moment when the old close would have hidden the panel, so a hide that was not
        // cancelled shows up here.
        home.RunTo(start, 1f);
        Assert.True(HomeScene.Shown(panel));
        Assert.Equal(1f, HomeScene.WindowScale(panel), 3);
    }

    [Fact]
    public void TheTaskListHoldsTheCameraStillAndTakesTheListButtonsPlace()
    {
        var home = new HomeScene();
        home.Click("List Button");
        Assert.False(HomeScene.Shown(home.Manager.ListShowBtn));
        Assert.False(home.CameraControl.Enabled);

        home.Run(0.4f);
        home.Click("Done Tab");
        // A tab switch has two halves, the list parent's Enabled flag and the visibility of its
        // content, and both must change for both lists.
        Assert.False(home.Manager.TodoListParent!.Enabled);
        Assert.False(HomeScene.Shown(home.Manager.TodoListContent));
        Assert.True(home.Manager.DoneListParent!.Enabled);
        Assert.True(HomeScene.Shown(home.Manager.DoneListContent));

        home.Click("Close Task List");
        // After 0.2 s the list is still closing and the camera stays held; by 0.4 s the list
        // button and the camera control are both back.
        home.Run(0.2f);
        Assert.False(home.CameraControl.Enabled);
        home.Run(0.2f);
        Assert.True(HomeScene.Shown(home.Manager.ListShowBtn));
        Assert.True(home.CameraControl.Enabled);
    }

    [Fact]
    public void TheMiniGamePanelAndThePlayButtonTakeTurns()
    {
        var home = new HomeScene();
        home.Click("Play Button");
        Assert.False(HomeScene.Shown(home.Manager.PlayBtn));
        home.Run(0.4f);
        // The panel has had 0.4 s to open fully, so this close starts from rest; the Play button
        // must be back once the second wait is over.
        home.Manager.CloseMiniGamePanel();
        home.Run(0.4f);
        Assert.True(HomeScene.Shown(home.Manager.PlayBtn));
        Assert.False(HomeScene.Shown(home.Manager.pnMinigame));
    }

    [Fact]
    public void TheMiniGameButtonsAreInHubOrderAndHiddenUntilTheirGamesExist()
    {
        var home = new HomeScene();
        var games = home.Manager.pnMinigame!.FindDeep("Games")!;
        // The order matters twice: it is compared with the children as they stand, and position i
        // is used below as row i of MiniGameTable.Entries.
        string[] hubOrder = ["Car Parking Button", "Bottle Shooter Button", "Clock Shooter Button", "Archery Button", "Basketball Button"];
        Assert.Equal(hubOrder, games.Children.Select(c => c.Name));
        // A button shows once its game's row has a builder.
        var built = hubOrder.Where((_, i) => Housewarming.Game.Minigames.Hub.MiniGameTable.Entries[i].IsBuilt);
        Assert.Equal(built, games.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        // These named checks keep the comparison above from passing with two empty lists.
        Assert.Contains("Car Parking Button", built);
        Assert.Contains("Basketball Button", built);
        Assert.Contains("Bottle Shooter Button", built);
    }

    // The choice, then the panel that opens afterwards (null: none).
    [Theory]
    [InlineData(1, "Mini Game Panel")]
    [InlineData(0, "Star Shop")]
    [InlineData(2, null)]
    public void TheNotEnoughStarsChoicesLeadOnAfterThePanelAndTheListHaveGone(int choice, string? next)
    {
        var home = new HomeScene();
        home.Manager.ShowList();
        home.Manager.ShowDontHaveStarsPanel();
        home.Run(0.4f);

        double start = home.World.Clock.RealNow;
        home.Manager.CloseDontHaveStarsPanel(choice);
        // The follow-up falls between the two samples: at 0.55 s the old panel has gone and no
        // other is open, at 0.65 s the chosen one is there. An earlier follow-up would put two
        // panels on screen together.
        home.RunTo(start, 0.55f);
        Assert.False(HomeScene.Shown(home.Manager.DontHaveStarsPanel));
        Assert.Null(home.World.Find("Mini Game Panel"));
        Assert.Null(home.World.Find("Star Shop"));

        home.RunTo(start, 0.65f);
        if (next is not null) Assert.NotNull(home.World.Find(next));
        home.RunTo(start, 1.5f);
        Assert.False(HomeScene.Shown(home.Manager.ListParent));
        // Both panels are compared in each case, so the wrong one opening fails too. For choice 2
        // next is null and both must stay hidden.
        Assert.Equal(next == "Mini Game Panel", HomeScene.Shown(home.Manager.pnMinigame));
        Assert.Equal(next == "Star Shop", HomeScene.Shown(home.Manager.pnStarsShop));
    }

    [Fact]
    public void PausingStopsGameTimeButNotThePanels()
    {
        var home = new HomeScene(coins: 0);
        home.Manager.AddCoins(1000);
        home.Run(0.4f);
        home.Click("Pause Button");
        Assert.Equal(0f, home.World.Clock.TimeScale);
        Assert.True(HomeScene.Shown(home.Manager.pnPause));
        Assert.False(HomeScene.Shown(home.Manager.pnBars));
        Assert.False(home.CameraControl.Enabled);
        Assert.True(home.Ads.Asked("ShowChartBoost"));

        home.Manager.OpenStarsShopPanel();
        // These two seconds pass in real time only: the shop panel reaches full size while the
        // coin text does not move.
        home.Run(2f);
        Assert.Equal(1f, HomeScene.WindowScale(home.Manager.pnStarsShop), 3);
        home.Manager.CloseStarsShopPanel();
        home.Run(0.4f);
        Assert.False(HomeScene.Shown(home.Manager.pnStarsShop));
        Assert.Equal("0", home.Manager.CoinsText!.Value);

        home.Click("Resume Button");
        Assert.Equal(1f, home.World.Clock.TimeScale);
        Assert.True(home.CameraControl.Enabled);
        Assert.True(HomeScene.Shown(home.Manager.pnBars));
        // The coin text runs on game time. 0.4 s before the pause and 0.3 s after it make 0.7 s,
        // and it still reads 0; another 0.15 s makes 0.85 s, and it reads 1000. The time spent
        // paused does not count.
        home.Run(0.3f);
        Assert.Equal("0", home.Manager.CoinsText.Value);
        home.Run(0.15f);
        Assert.Equal("1000", home.Manager.CoinsText.Value);
    }

    [Fact]
    public void TheMainMenuButtonUnpausesAndLeavesForTheMenu()
    {
        var home = new HomeScene();
        home.Manager.Pause();
        home.Click("Main Menu Button");
        home.World.Step(Stage.Frame);
        // The clock belongs to the world and outlives the scene, so a time scale left at 0 would
        // freeze the main menu.
        Assert.Equal(1f, home.World.Clock.TimeScale);
        Assert.Equal(SceneNames.MainMenu, home.World.Scenes.ActiveName);
        // The static instance must be cleared when its scene goes, or later code could reach a
        // manager whose scene is no longer loaded.
        Assert.Null(Game.Home.MainGameManager.Instance);
    }
}
