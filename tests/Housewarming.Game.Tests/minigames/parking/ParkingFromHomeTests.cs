using Housewarming.Engine.Physics;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Hub;

namespace Housewarming.Game.Tests.Minigames.Parking;

public class ParkingFromHomeTests
{
    /// <summary>
    /// The counter is the zero-based index of the level that opens, so 3 opens the fourth level.
    /// The home always starts with two stars, which is why a win is expected to leave three.
    /// </summary>
    static (HomeScene Home, MiniGamesManager Hub) Open(int coins, int counter = 0) => Open(new HomeScene(coins: coins, stars: 2), counter);

    static (HomeScene Home, MiniGamesManager Hub) Open(HomeScene home, int counter = 0)
    {
        // The counter has to be in place before the button is pressed, since the level to open
        // follows from it.
        home.Progress.ParkingLevels = counter;
        home.PressGameButton("Car Parking Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        return (home, MiniGamesManager.Instance!);
    }

    /// <summary>
    /// The clock runs out on the timed level; paying 300 coins to go on gives the clock its time back and the
    /// level its checks, so the bot can still park there and win.
    /// </summary>
    [Fact]
    public void APaidContinueAfterTheClockRanOutCanStillBeWon()
    {
        var (home, hub) = Open(coins: 300, counter: 3);
        var loader = hub.CurGame!.RequireComponent<LevelLoader>();
        Assert.Equal(3, loader.CurrentLevel);
        var manager = loader.triggerManager!;
        Assert.True(manager.timeLimit);
        home.Run(0.3f); // the instruction is up
        home.World.FindObjectOfType<PauseMen>()!.OpenInfoDialgue();
        home.Run(0.2f);
        // Cutting the clock to 0.2 s makes it run out well within the next 1.5 s, which also
        // leaves time for the lose dialogue to appear.
        manager.minutes = 0f;
        manager.seconds = 0.2f;
        home.Run(1.5f);
        Assert.True(HomeScene.Shown(home.Manager.LoseDialogue));
        var body = home.World.FindWithTag(ParkingTags.ParkingVehicle)!.RequireComponent<Rigidbody>();
        Assert.True(body.IsKinematic);

        home.Click("Replay Button");
        home.Run(2.1f);
        // The home opened with exactly the price of one continue, so nothing is left.
        Assert.Equal(0, home.Progress.Coins);
        Assert.True(manager.Enabled);
        // The level's clock starts at 40 s and the text drops fractions, so 00:39 shows that it
        // was refilled and is running again.
        Assert.Equal("00:39", manager._text!.Value);
        Assert.False(body.IsKinematic);
        Assert.True(manager.Controller!.ActiveSelf);

        home.World.Create("Bot").AddComponent<ParkingBot>();
        Assert.True(home.World.RunUntil(() => manager.FinisheD, 40f, HomeScene.Frame), "the continued level was not won");
        home.Run(6f);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal(4, home.Progress.ParkingLevels);
    }

    /// <summary>Only the hub's win dialog reports a win: nothing of the level's own result (stars, cash, times) shows behind it.</summary>
    [Fact]
    public void TheWinDialogShowsWithoutTheLevelsOwnResultBehindIt()
    {
        var (home, hub) = Open(coins: 0);
        home.Run(0.5f);
        home.Click("Drive Button");
        var manager = hub.CurGame!.RequireComponent<LevelLoader>().triggerManager!;
        double end = home.World.Clock.Now + 4.2;
        while (home.World.Clock.Now < end)
        {
            manager.t0 = manager.t1 = manager.t2 = manager.t3 = manager.tFront = manager.tBack = true;
            home.World.Step(HomeScene.Frame);
        }
        home.Run(1.5f);
        Assert.True(HomeScene.Shown(home.Manager.winDialogue));
        Assert.True(manager.star3!.ActiveSelf, "the level still scores its stars");
        foreach (var part in new[] { manager.star3, manager.FinishScoreText!.Owner, manager.bestTime!.Owner, manager.TimerCountMen })
            Assert.False(part!.ActiveInHierarchy, $"{part.Name} shows behind the win dialog");
    }

    /// <summary>
    /// In the home game Escape closes the level's instruction and plays on, without the hub's pause; on the lose
    /// dialog it is the dialog's Home button, as back is everywhere else.
    /// </summary>
    [Fact]
    public void EscapeClosesTheInstructionWithoutPausingAndLeavesTheLoseDialogForHome()
    {
        var (home, hub) = Open(coins: 0, counter: 3);
        var manager = hub.CurGame!.RequireComponent<LevelLoader>().triggerManager!;
        home.Run(0.3f);
        Assert.True(manager.InformationShown);
        home.Key(Engine.Key.Escape);
        Assert.False(manager.InformationShown);
        Assert.Equal(1f, home.World.Clock.TimeScale);
        Assert.False(HomeScene.Shown(hub.MiniGamePausePanel));

        manager.minutes = 0f;
        manager.seconds = 0.2f;
        home.Run(1.5f);
        Assert.True(HomeScene.Shown(home.Manager.LoseDialogue));
        var game = hub.CurGame!;
        home.Key(Engine.Key.Escape);
        home.Run(2.2f);
        Assert.True(game.IsDestroyed);
        Assert.False(HomeScene.Shown(home.Manager.LoseDialogue));
        Assert.True(HomeScene.Shown(home.Manager.MainGame));
        Assert.Equal(3, home.Progress.ParkingLevels);
    }

    [Fact]
    public void APaidContinueAfterAParkedCarsAlarmFailedTheLevelGivesTheChecksBack()
    {
        var board = new ParkingBoard();
        board.World.Prefs.SetInt(ParkingKeys.ChallengeMode, ParkingKeys.Challenge);
        board.Start(2);
        var parked = board.World.FindObjectsOfType<CollisionItemCar>()[0];
        var carCollider = board.Car.RequireComponent<BoxCollider>();
        // In challenge mode the first hit fails the level, so this single call is enough to lose
        // it.
        parked.OnCollisionEnter(new Collision(parked.Owner.GetComponent<Collider>()!, carCollider, board.Car, default, default, default));
        Assert.Equal(1, board.Losses);
        Assert.True(board.Manager.Retired);
        // Five seconds of set flags would normally win. A retired manager must not count them.
        board.StayParked(5f);
        Assert.Equal(0, board.Wins);

        board.Loader.Resume();
        // The hit that lost the level is wiped from the count, the text and the log alike.
        Assert.Equal(0, board.Manager.CollisionCount);
        Assert.Equal("0", board.Manager.CollistionCountText!.Value);
        Assert.Contains("Car Collision=0", board.Log);
        board.StayParked(4.1f);
        Assert.Equal(1, board.Wins);
    }
}

public class ParkingHudFromHomeTests
{
    /// <summary>
    /// Paused right after the spawn, before the level's instruction comes up, and the pause panel's Home pressed:
    /// the instruction, due half a second into the level, must not pause the world again and strand the way home.
    /// </summary>
    [Fact]
    public void HomeFromThePausePanelJustAfterTheSpawnGetsHome()
    {
        var home = new HomeScene(coins: 0, stars: 0);
        home.PressGameButton("Car Parking Button");
        home.Run(HubTestScene.OpeningSeconds + 0.2f);
        var hub = MiniGamesManager.Instance!;
        var game = hub.CurGame!;
        home.Key(Engine.Key.Escape); // the gates are still parting, but the middle of the screen is clear
        Assert.Equal(0f, home.World.Clock.TimeScale);
        home.Run(1.5f); // the gates open on the real clock
        home.Click("Mini Game Home Button");
        home.Run(0.4f);
        Assert.Equal(1f, home.World.Clock.TimeScale);
        Assert.False(game.FindDeep("Information Dialogue")!.ActiveSelf);
        home.Run(2f);
        Assert.True(game.IsDestroyed);
        Assert.True(HomeScene.Shown(home.Manager.MainGame));
        Assert.True(HomeScene.Shown(home.Manager.pnGamePlay));
    }

    [Fact]
    public void ThePauseButtonOpensTheHubsPausePanelAndTheHudNamesTheLevel()
    {
        var home = new HomeScene(coins: 0, stars: 0);
        home.Progress.ParkingLevels = 2;
        home.PressGameButton("Car Parking Button");
        home.Run(HubTestScene.OpeningSeconds + 0.8f);
        // The counter is zero-based and the name counts from one, so 2 reads as Level 3. The first
        // level's hint must be absent here.
        Assert.Equal("Level 3", home.Object("Level").RequireComponent<Engine.UI.Text>().Value);
        Assert.Null(home.World.Find("First Level Hint"));

        home.Click("Drive Button");
        home.Run(0.5f);
        home.Click("Pause Button");
        Assert.Equal(0f, home.World.Clock.TimeScale);
        Assert.True(HomeScene.Shown(MiniGamesManager.Instance!.MiniGamePausePanel));
    }
}
