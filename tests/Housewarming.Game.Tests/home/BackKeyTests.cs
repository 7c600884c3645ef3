/*
 * Presses Escape in the main menu, the home scene, a mini-game and over simulated full-screen ads,
 * and checks which one thing each press closes, pauses or resumes. Most tests open their panels by
 * a click or a call on the manager, run the world for Settle seconds, send the key, and then read
 * panel visibility and the clock's time scale. The ad tests must make the networks fill before an
 * ad is asked for, since nothing can be shown otherwise.
 */
using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Tests.Minigames.Clock;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Home;

/// <summary>Escape is back everywhere: it closes the topmost thing that can be closed, and pauses when nothing is open.</summary>
public class BackKeyTests
{
    /// <summary>
    /// Seconds given to a panel to finish opening or closing before the next key or check. The
    /// pause panels are checked without it, straight after the key.
    /// </summary>
    const float Settle = 0.5f;

    static MainGameMenu Menu(MenuGame game) => game.World.FindObjectOfType<MainGameMenu>()!;

    [Fact]
    public void OnTheMenuBackClosesTheSettingsFirstAndOnlyThenOpensTheExitPanel()
    {
        var game = new MenuGame().Start("MainMenu");
        var menu = Menu(game);
        game.Click("Settings Button");
        game.Run(Settle);

        game.Key(Key.Escape);
        game.Run(Settle);
        // The flag and the panel object must both be off, and the backdrop too, while the exit
        // panel stays shut: one press closes one thing.
        Assert.False(menu.isSetOn || menu.SettingsPanel!.ActiveSelf);
        Assert.False(menu.isExitOn);
        Assert.False(menu.DialogueBg!.ActiveSelf);

        game.Key(Key.Escape);
        game.Run(Settle);
        Assert.True(menu.isExitOn && menu.PnExit!.ActiveSelf);
    }

    [Fact]
    public void ClosingTheExitPanelOverTheSettingsKeepsTheMenuBehindDimmed()
    {
        var game = new MenuGame().Start("MainMenu");
        var menu = Menu(game);
        game.Click("Settings Button");
        game.Run(Settle);
        // Opened by a direct call, because Escape would close the settings instead of stacking the
        // exit panel over them.
        menu.ExitPanel();
        game.Run(Settle);
        game.Click("Stay Button");
        game.Run(Settle);

        Assert.True(menu.SettingsPanel!.ActiveSelf);
        Assert.True(menu.DialogueBg!.ActiveSelf);
        var play = game.Object("Play Button");
        // Hit-tests the middle of the Play button: something else must take the press there, which
        // shows that the backdrop still covers the menu.
        Assert.NotEqual(play, game.World.Ui.PressTargetAt(play.RequireComponent<Engine.UI.RectTransform>().CanvasCenter));
    }

    [Fact]
    public void AtHomeBackClosesTheCoinStoreThenPausesThenResumes()
    {
        var home = new HomeScene(coins: 100);
        var m = home.Manager;
        m.OpenCoinsStorePanel();
        home.Run(Settle);

        home.Key(Key.Escape);
        home.Run(Settle);
        Assert.False(HomeScene.Shown(m.pnCoinsStore));
        Assert.False(HomeScene.Shown(m.pnPause));

        home.Key(Key.Escape);
        Assert.True(HomeScene.Shown(m.pnPause));
        Assert.Equal(0f, home.World.Clock.TimeScale);

        home.Key(Key.Escape);
        Assert.False(HomeScene.Shown(m.pnPause));
        Assert.Equal(1f, home.World.Clock.TimeScale);
    }

    [Fact]
    public void TheTopmostOfTwoOpenPanelsClosesFirst()
    {
        var home = new HomeScene();
        var m = home.Manager;
        m.ShowList();
        m.ShowDontHaveStarsPanel();
        // The stars panel was opened last and so lies above the list; a single press must take
        // that one.
        home.Run(Settle);

        home.Key(Key.Escape);
        home.Run(Settle);
        Assert.False(HomeScene.Shown(m.DontHaveStarsPanel));
    }

    [Fact]
    public void InAMiniGameBackPausesAndBackAgainResumes()
    {
        var home = new HomeScene(coins: 1000);
        home.PressGameButton("Clock Shooter Button");
        var hub = MiniGamesManager.Instance!;
        // On its way in, the game is not paused (nor is the home game behind the closing gates).
        home.Run(1f);
        home.Key(Key.Escape);
        Assert.Equal(1f, home.World.Clock.TimeScale);
        Assert.False(HomeScene.Shown(home.Manager.pnPause));
        // A full opening time is run on top of the second already spent, so the mini-game has
        // surely opened before the next press.
        home.Run(Minigames.Hub.HubTestScene.OpeningSeconds + 0.1f);

        home.Key(Key.Escape);
        Assert.True(HomeScene.Shown(hub.MiniGamePausePanel));
        Assert.Equal(0f, home.World.Clock.TimeScale);
        Assert.False(HomeScene.Shown(home.Manager.pnPause));

        home.Key(Key.Escape);
        Assert.False(HomeScene.Shown(hub.MiniGamePausePanel));
        Assert.Equal(1f, home.World.Clock.TimeScale);
    }

    /// <summary>
    /// An interstitial has a countdown of 0 and closes at the first press; a rewarded ad must
    /// ignore one press, wait out its countdown and close at the next.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial, 0f)]
    [InlineData(AdKind.Rewarded, AdScreen.RewardedCountdownSeconds)]
    public void APlaceholderAdTakesBackFirstAndARewardedOneOnlyAfterItsCountdown(AdKind kind, float countdown)
    {
        var home = new HomeScene();
        var networks = SimulatedAdNetworks.For(home.World);
        // The home scene's ad log sets the networks never to fill, so this has to come after the
        // scene is built and before the ads are initialised.
        networks.SetAll(AdFill.Always, loadSeconds: 0f);
        var ads = Housewarming.Game.Ads.AdsManager.Instance!;
        ads.InitAllAds();
        ads.CheckRewardedVideoIsAvailable();
        home.Run(0.2f);
        if (kind == AdKind.Interstitial) ads.ShowInterstitial_FB();
        else ads.ShowRewardedVideo();
        Assert.True(networks.Screen.IsShowingFullScreen);

        if (countdown > 0f)
        {
            home.Key(Key.Escape);
            Assert.True(networks.Screen.IsShowingFullScreen);
            home.Run(countdown);
        }
        home.Key(Key.Escape);
        Assert.False(networks.Screen.IsShowingFullScreen);
        // The press that closes the ad must be used up by it and not also open the pause panel
        // behind.
        Assert.False(HomeScene.Shown(home.Manager.pnPause));
    }

    [Fact]
    public void APlaceholderAdClosesOnBackEvenInAScreenWithoutABackAction()
    {
        var game = new MenuGame();
        // Set before the menu starts, so that an interstitial is ready by the time Play is
        // pressed.
        SimulatedAdNetworks.For(game.World).SetAll(AdFill.Always, loadSeconds: 0f);
        game.Start("MainMenu");
        game.Run(0.5f);
        game.Click("Play Button");
        Assert.True(SimulatedAdNetworks.For(game.World).Screen.IsShowingFullScreen);
        game.Run(0.2f);
        // The scene changes underneath while the ad stays up, so Escape arrives with LoadingScene
        // active and only the ad to close.
        Assert.Equal("LoadingScene", game.World.Scenes.ActiveName);

        game.Key(Key.Escape);
        Assert.False(SimulatedAdNetworks.For(game.World).Screen.IsShowingFullScreen);
        Assert.Equal(1f, game.World.Clock.TimeScale);
    }
}
