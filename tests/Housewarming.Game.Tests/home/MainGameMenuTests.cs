/*
 * Drives the main menu by named button clicks and key presses in a MenuGame world, then reads the
 * menu's fields, the stored preferences, the audio and render state and the log of ad calls.
 * StartMenu puts saved values in place before the scene loads, because the menu takes its starting
 * state from them. The quality and sound buttons sit in the settings panel, so their tests call
 * OpenSettings first. Tests of the panels run past the animation by a small margin before they
 * check its end state.
 */
using Housewarming.Game.Scenes;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Engine.Storage;
using Housewarming.Game.Ads;
using Housewarming.Game.Home;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Home;

public class MainGameMenuTests
{
    /// <summary>
    /// Extra seconds past the 0.2 second panel animation, so a check of the end state does not hang
    /// on the exact frame that finishes it.
    /// </summary>
    const float Margin = 0.05f;

    static MenuGame StartMenu(int? savedQuality = null, float volume = 1f)
    {
        // Quality and volume must be set before Start, as the menu reads them while its scene
        // loads. A null savedQuality writes no key at all, which is how a first run looks.
        var game = new MenuGame();
        if (savedQuality is { } q) game.World.Prefs.SetInt(PreferenceKeys.Quality, q);
        game.World.Audio.MasterVolume = volume;
        return game.Start(SceneNames.MainMenu);
    }

    static MainGameMenu Menu(MenuGame game) => game.World.FindObjectOfType<MainGameMenu>()!;

    static void OpenSettings(MenuGame game)
    {
        // The quarter second outlasts the 0.2 second growth, so the buttons inside are at full
        // size when a test clicks them.
        game.Click("Settings Button");
        game.World.RunFor(0.25f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMenuSaysSoWhenThisRunCannotSaveProgress(bool savingOff)
    {
        var game = new MenuGame();
        if (savingOff)
        {
            // The desktop program's store for a data folder it cannot write: it reads the save, never writes it.
            var folder = Path.Combine(Path.GetTempPath(), "housewarming-unwritable-" + Guid.NewGuid().ToString("N"));
            var store = PreferenceStore.OpenWithoutSaving(Path.Combine(folder, PreferenceStore.DefaultFileName), game.World.Log);
            // MenuGame set the policy key in the store that is about to be replaced, so the new
            // store needs it too before the swap.
            store.SetInt(AdsManager.GDPRPolicyKey, 1);
            game.World.Prefs = store;
        }
        game.Start(SceneNames.MainMenu);

        var note = game.World.Find("Not Saved Note");
        // The note must exist exactly when saving is off; the run with the normal store catches a
        // note that shows regardless.
        Assert.Equal(savingOff, note is not null);
        if (note is not null) Assert.Contains("won't be saved", note.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void TheFirstFrameAsksForTheBannerHalfASecondLater()
    {
        var game = StartMenu();
        // No time is run after Start, so the request has to be in the log by the end of the first
        // frame.
        Assert.Equal(["ShowBanner"], game.AdCalls);
    }

    // Saved 0 and 1 pick the icon and the switch; any other value keeps the scene's own (low) state.
    [Theory]
    [InlineData(0, false, true, 1)]
    [InlineData(1, true, false, 0)]
    [InlineData(4, false, true, 1)]
    [InlineData(-2, false, true, 1)]
    public void TheQualityButtonFollowsTheSavedChoiceAndItsFirstPressFlipsIt(int saved, bool showsHigh, bool low, int savedAfterPress)
    {
        var game = StartMenu(saved);
        var menu = Menu(game);
        Assert.Equal(showsHigh ? menu.HighSprite : menu.LowSprite, menu.QualityImg!.Icon);
        Assert.Equal(low, menu.qualitylow);

        OpenSettings(game);
        game.Click("Quality Button");

        // Example: a saved 4 starts as low, so the first press saves 1 and sets the high level;
        // the second press saves 1 - 1 = 0 and goes back to the low level.
        bool nowHigh = savedAfterPress == 1;
        Assert.Equal(savedAfterPress, Preferences.Of(game.World).Quality);
        // The default of -99 is no valid choice, so a missing key fails the check instead of
        // passing as a saved value.
        Assert.Equal(savedAfterPress, game.World.Prefs.GetInt(PreferenceKeys.Quality, -99));
        Assert.Equal(nowHigh ? RenderSettings.QualityHigh : RenderSettings.QualityLow, game.World.Render.QualityLevel);
        Assert.Equal(nowHigh ? menu.HighSprite : menu.LowSprite, menu.QualityImg.Icon);
        Assert.NotEqual(low, menu.qualitylow);

        game.Click("Quality Button");
        Assert.Equal(1 - savedAfterPress, Preferences.Of(game.World).Quality);
        Assert.Equal(nowHigh ? RenderSettings.QualityLow : RenderSettings.QualityHigh, game.World.Render.QualityLevel);
    }

    [Fact]
    public void PlaysOneToSevenRotateTheInterstitialsAcrossSceneLoads()
    {
        // One world is used for all seven rounds and only its scene is loaded again, so the
        // rotation has to be kept per world and not in the menu object.
        var game = new MenuGame();
        for (int play = 0; play < 7; play++)
        {
            game.Start(SceneNames.MainMenu);
            game.Click("Play Button");
            game.World.Step(MenuGame.Frame);
            Assert.Equal(SceneNames.LoadingScene, game.World.Scenes.ActiveName);
            game.CloseAd();
            game.World.RunFor(0.1f);
        }

        // ShowBanner has the same prefix but comes from the menu's start and not from the Play
        // button, so it is left out of the rotation.
        var interstitials = game.AdCalls.Where(c => c.StartsWith("Show") && c != "ShowBanner").ToArray();
        Assert.Equal(
            ["ShowInterstitial_Admob", "ShowAppLovin", "ShowInterstitial_FB", "ShowInterstitial_Admob", "ShowAppLovin", "ShowInterstitial_FB", "ShowInterstitial_Admob"],
            interstitials);
        // Three networks take turns, and 7 = 2 * 3 + 1: two full rounds and one step into the
        // third leave the counter at 1.
        Assert.Equal(1, MainGameMenu.adsPriorityCount[game.World]);
    }

    [Fact]
    public void TheBackKeyOpensAndClosesTheExitPanelOnRealTimeWhilePaused()
    {
        var game = StartMenu();
        var menu = Menu(game);
        var panel = menu.PnExit!;
        // At time scale 0 game time stands still, so the panel can only grow and shrink if its
        // animation runs on real time.
        game.World.Clock.TimeScale = 0f;

        double start = game.World.Clock.RealNow;
        game.Key(Key.Escape);
        Assert.True(menu.isExitOn);
        Assert.True(panel.ActiveSelf && menu.DialogueBg!.ActiveSelf);
        game.RunTo(start, 0.1f);
        // Half way through, the scale must lie strictly between the ends; the wide range leaves
        // room for the easing curve.
        Assert.InRange(panel.Transform.LocalScale.X, 0.2f, 0.95f);
        game.RunTo(start, 0.2f + Margin);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        start = game.World.Clock.RealNow;
        game.Key(Key.Escape);
        Assert.False(menu.isExitOn);
        game.RunTo(start, 0.1f);
        // isExitOn drops at the key press, but the panel and the backdrop stay active until the
        // shrink has finished, or the player would see no animation.
        Assert.True(panel.ActiveSelf && menu.DialogueBg!.ActiveSelf);
        Assert.InRange(panel.Transform.LocalScale.X, 0.05f, 0.8f);
        game.RunTo(start, 0.2f + Margin);
        Assert.False(panel.ActiveSelf);
        Assert.False(menu.DialogueBg.ActiveSelf);
    }

    [Fact]
    public void TheSettingsButtonAndTheCloseButtonGrowAndShrinkTheSettingsPanel()
    {
        var game = StartMenu();
        var menu = Menu(game);
        var panel = menu.SettingsPanel!;
        Assert.False(panel.ActiveSelf);

        game.Click("Settings Button");
        Assert.True(menu.isSetOn);
        game.World.RunFor(0.2f + Margin);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        // The exit panel uses the same backdrop, so closing the settings has to hide it as well as
        // the panel.
        Assert.True(menu.DialogueBg!.ActiveSelf);

        game.Click("Settings Close Button");
        Assert.False(menu.isSetOn);
        game.World.RunFor(0.2f + Margin);
        Assert.False(panel.ActiveSelf);
        Assert.False(menu.DialogueBg.ActiveSelf);
    }

    [Fact]
    public void PressingBackAgainWhileThePanelStillGrowsShrinksItAway()
    {
        var game = StartMenu();
        var menu = Menu(game);
        game.Key(Key.Escape);
        game.World.RunFor(0.05f);
        // This press comes 0.05 s into a growth of 0.2 s. The shrink has to take over from the
        // running growth, or the panel would end up open at full size.
        game.Key(Key.Escape);
        game.World.RunFor(0.3f);

        Assert.False(menu.PnExit!.ActiveSelf);
        Assert.Equal(0f, menu.PnExit.Transform.LocalScale.X);
    }

    [Fact]
    public void QuitInTheExitPanelClosesTheGame()
    {
        var game = StartMenu();
        game.Key(Key.Escape);
        game.World.RunFor(0.25f);
        // Opening the panel must not ask for the quit by itself; without this check the test would
        // pass even if the back key closed the game.
        Assert.False(game.World.QuitRequested);

        game.Click("Quit Button");
        Assert.True(game.World.QuitRequested);
    }

    // The switch starts from the volume the player left; each face switches it and hands over to the other.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void TheSoundButtonSwitchesTheMasterVolumeBetweenZeroAndOne(float volume, float volumeAfter)
    {
        var game = StartMenu(volume: volume);
        var menu = Menu(game);
        bool on = volume > 0f;
        Assert.Equal(on, menu.isSoundOn);
        Assert.Equal(on, menu.SoundOnBtn!.ActiveSelf);
        Assert.Equal(!on, menu.SoundOffBtn!.ActiveSelf);
        OpenSettings(game);

        // The click goes to the face now showing. Pressing it hides it and shows the other one, so
        // the second click below needs the opposite name.
        game.Click(on ? "Sound On Button" : "Sound Off Button");
        Assert.Equal(volumeAfter, game.World.Audio.MasterVolume);
        Assert.Equal(!on, menu.SoundOnBtn.ActiveSelf);
        Assert.Equal(on, menu.SoundOffBtn.ActiveSelf);

        game.Click(on ? "Sound Off Button" : "Sound On Button");
        // Two presses lead back to the starting volume: 1 to 0 to 1, or 0 to 1 to 0.
        Assert.Equal(volume, game.World.Audio.MasterVolume);
        Assert.Equal(on, menu.SoundOnBtn.ActiveSelf);
        Assert.Equal(on, menu.isSoundOn);
    }

    [Fact]
    public void TheSoundSwitchIsRememberedForTheNextStart()
    {
        var game = StartMenu();
        OpenSettings(game);
        game.Click("Sound On Button");
        // The default of 1 means that a key that was not written reads as sound on and fails here.
        Assert.Equal(0, game.World.Prefs.GetInt(PreferenceKeys.Sound, 1));

        // The next start: a fresh world over the same store goes through the splash.
        var next = new MenuGame();
        // Only this one value is carried over, so the silent start below can come from nothing
        // else in the first world.
        next.World.Prefs.SetInt(PreferenceKeys.Sound, game.World.Prefs.GetInt(PreferenceKeys.Sound, 1));
        next.Start(SceneNames.Splash);
        Assert.Equal(0f, next.World.Audio.MasterVolume);
        // The wait lets the splash hand over to the main menu, whose switch must then start in the
        // off state.
        next.World.RunFor(1.2f);
        Assert.False(Menu(next).isSoundOn);
        Assert.True(Menu(next).SoundOffBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData("Rate Us Button", "RateUs")]
    [InlineData("More Fun Button", "MoreApps")]
    [InlineData("Privacy Button", "PrivacyPolicy")]
    public void TheStoreButtonsClickAndAskTheAdService(string button, string call)
    {
        var game = StartMenu();
        game.Click(button);

        // ShowBanner is left from the menu's start. Comparing the whole list also proves that the
        // press made one request and no other.
        Assert.Equal(["ShowBanner", call], game.AdCalls);
        Assert.Contains(game.World.Audio.Voices, v => v.Clip == VeltSoundManager.Instance!.ClickClip);
        Assert.Equal(SceneNames.MainMenu, game.World.Scenes.ActiveName);

        // No address is set in this copy: a friendly line says so for a few seconds instead of nothing happening.
        var note = Menu(game).LinkNote!;
        Assert.True(note.ActiveInHierarchy);
        Assert.False(string.IsNullOrWhiteSpace(Menu(game).LinkNoteText!.Value));
        // The extra tenth of a second steps past the moment when the note is hidden.
        game.World.RunFor(MainGameMenu.NoteSeconds + 0.1f);
        Assert.False(note.ActiveSelf);
    }
}
