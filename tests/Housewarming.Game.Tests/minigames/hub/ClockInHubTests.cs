/*
 * Checks the clock game's controls and its ending while the hub hosts it. OpenClockShooter brings
 * each test to a game that is ready to shoot; the tests then send key and pointer input through
 * HomeScene and step the world, taking a live BulletController as proof of a shot. PlayOut
 * finishes a level by itself for the test that needs the win screen.
 */
using Housewarming.Game.Tests.Minigames.Clock;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Clock.Scene;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>The clock shooter opened from the home scene's Play panel, as a player meets it.</summary>
public class ClockInHubTests
{
    /// <summary>
    /// Runs 2.5 + 1.1 = 3.6 seconds, past the spawn and the parting of the gates. The check on
    /// allowShooting makes sure that a missing bullet later on is not just a game that was not
    /// ready.
    /// </summary>
    static (HomeScene Home, GameManager Game) OpenClockShooter()
    {
        var home = new HomeScene(coins: 1000, stars: 2);
        home.PressGameButton("Clock Shooter Button");
        // The gates have parted a second after the spawn.
        home.Run(HubTestScene.OpeningSeconds + 1.1f);
        var game = MiniGamesManager.Instance!.CurGame!.GetComponentInChildren<GameManager>()!;
        Assert.True(game.allowShooting);
        return (home, game);
    }

    static int ClockCount(World world) => world.FindObjectsOfType<ClockController>().Count;

    [Fact]
    public void SpaceDoesNotFireThroughThePausePanel()
    {
        var (home, _) = OpenClockShooter();
        // A shot could show as a bullet or as a change in the number of clocks, so the count is
        // taken before the pause.
        int clocks = ClockCount(home.World);
        home.Click("Pause Button");
        Assert.True(HomeScene.Shown(MiniGamesManager.Instance!.MiniGamePausePanel));

        home.Input.KeyDown(Key.Space);
        home.World.Step(HomeScene.Frame);
        // The key is released and a frame stepped, so that the next KeyDown is a new press.
        home.Input.KeyUp(Key.Space);
        home.World.Step(HomeScene.Frame);

        Assert.Null(home.World.FindObjectOfType<BulletController>());
        Assert.Equal(clocks, ClockCount(home.World));

        home.Click("Mini Game Resume Button");
        // The same key fires after the resume, which shows that the pause was what held it back.
        home.Input.KeyDown(Key.Space);
        home.World.Step(HomeScene.Frame);
        Assert.NotNull(home.World.FindObjectOfType<BulletController>());
    }

    [Fact]
    public void TheShootButtonFiresAsItGoesDown()
    {
        var (home, _) = OpenClockShooter();
        var shoot = home.Object("Shoot Button").RequireComponent<Engine.UI.RectTransform>();
        // The button's centre is in canvas units, while the pointer works in screen units.
        home.Input.PointerDown(home.World.Screen.CanvasToScreen(shoot.CanvasCenter));
        home.World.Step(HomeScene.Frame);
        // Looked for before PointerUp, so the shot must come from the press and not from the
        // release.
        Assert.NotNull(home.World.FindObjectOfType<BulletController>());
        home.Input.PointerUp();
        home.World.Step(HomeScene.Frame);
    }

    /// <summary>Shoots whenever the hand points at a clock, until the attempt ends.</summary>
    static void PlayOut(HomeScene home, GameManager game)
    {
        // Fails if the attempt has not ended within 120 seconds. A loss ends it too, so the caller
        // must check passLevel.
        Assert.True(home.World.RunUntil(() =>
        {
            if (game.passLevel || game.gameOver) return true;
            if (home.World.FindObjectOfType<BulletController>() is not null || !game.allowShooting) return false;
            var clocks = new List<ClockController>();
            game.CollectClocks(clocks);
            var shooter = clocks.FirstOrDefault(c => c.isShootingClock);
            if (shooter is not null && ClockAim.Target(shooter, clocks, 1f) is not null) game.HandleShootButton();
            return false;
        }, maxSeconds: 120f));
    }

    [Fact]
    public void AWinInTheHubShowsNoNextButtonAndItsConfettiFliesOverTheDialog()
    {
        var (home, game) = OpenClockShooter();
        PlayOut(home, game);
        Assert.True(game.passLevel);
        home.Run(0.5f);

        var hud = game.gameplayUI!;
        // ActiveInHierarchy is also false when a parent is switched off, so either way of hiding
        // the button passes.
        Assert.False(hud.btnNext!.Owner.ActiveInHierarchy);
        Assert.True(HomeScene.Shown(home.Manager.winDialogue));
        var bursts = home.World.FindObjectsOfType<Engine.Rendering.ParticleBurst>().Where(b => b.IsPlaying).ToList();
        // Assert.All passes on an empty list, so there must first be a burst still playing.
        Assert.NotEmpty(bursts);
        Assert.All(bursts, b => Assert.True(b.OverUi));
    }
}
