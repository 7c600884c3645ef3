/*
 * Checks what MainGameManager decides as it wakes: intro, tutorial or free play, and whether the
 * store is wiped. Fixture seeds the store, then builds a world with just the two roots and the
 * manager, and the theory reads the result without running a frame. The last two tests use the
 * full home scene to check its switches and its first frame.
 */
using Housewarming.Engine;
using Housewarming.Game.Home;

namespace Housewarming.Game.Tests.Home;

public class WakeModeTests
{
    /// <summary>
    /// Serves twice: as an argument it means the key is not written, and as a read default it makes
    /// an absent key come back as -1, which no expected value matches.
    /// </summary>
    const int Missing = -1;

    sealed class Fixture
    {
        public readonly World World = new();
        public readonly SceneObject Cutscene;
        public readonly SceneObject Tutorial;

        public Fixture(int cutsceneKey, int tutorialKey, bool avoid, bool cutsceneShown, bool tutorialShown)
        {
            // The keys go in before the manager exists, because its wake reads them.
            if (cutsceneKey != Missing) World.Prefs.SetInt(PreferenceKeys.Cutscene, cutsceneKey);
            if (tutorialKey != Missing) World.Prefs.SetInt(PreferenceKeys.Tutorial, tutorialKey);
            // Both roots get their states and the manager its references inside the build scope,
            // so all is wired by the time the constructor returns.
            using (World.BeginBuild())
            {
                Cutscene = World.Create("Cutscene");
                Cutscene.SetActive(cutsceneShown);
                Tutorial = World.Create("Tutorial");
                Tutorial.SetActive(tutorialShown);
                World.Create("Game Manager").AddComponent<MainGameManager>(m =>
                {
                    m.Cutscene = Cutscene;
                    m.TutorialObj = Tutorial;
                    m.AvoidCutsceneAndTutorial = avoid;
                });
            }
        }
    }

    // Saved keys before the wake (-1: missing), the skip switch and the scene's own states of the two roots,
    // then what is shown after the wake and the keys it leaves.
    [Theory]
    [InlineData(Missing, Missing, false, false, true, true, true, 0, 0)] // first run: the intro; the tutorial keeps its state
    [InlineData(Missing, Missing, false, true, false, true, false, 0, 0)]
    [InlineData(0, 1, false, false, false, true, false, 0, 1)]
    [InlineData(1, 0, false, true, false, false, true, 1, 0)] // after the intro, before the tutorial ends
    [InlineData(1, 1, false, true, true, false, false, 1, 1)] // free play
    [InlineData(1, 7, false, false, true, false, false, 1, 7)] // anything but 0 counts as done
    [InlineData(Missing, Missing, true, true, true, false, false, 1, 1)] // the skip switch writes both before they are read
    [InlineData(0, 0, true, true, true, false, false, 1, 1)]
    public void TheWakeChoosesTheIntroTheTutorialOrFreePlay(int cutsceneKey, int tutorialKey, bool avoid, bool cutsceneBefore,
        bool tutorialBefore, bool cutsceneAfter, bool tutorialAfter, int cutsceneKeyAfter, int tutorialKeyAfter)
    {
        var f = new Fixture(cutsceneKey, tutorialKey, avoid, cutsceneBefore, tutorialBefore);

        Assert.Equal(cutsceneAfter, f.Cutscene.ActiveSelf);
        Assert.Equal(tutorialAfter, f.Tutorial.ActiveSelf);
        // Read with Missing as the default, so an expected 0 passes only if the wake really wrote
        // it.
        Assert.Equal(cutsceneKeyAfter, f.World.Prefs.GetInt(PreferenceKeys.Cutscene, Missing));
        Assert.Equal(tutorialKeyAfter, f.World.Prefs.GetInt(PreferenceKeys.Tutorial, Missing));
        Assert.Equal(18f, f.World.Screen.SleepTimeout);
        Assert.NotNull(f.World.Singles.Get<MainGameManager>());
    }

    [Fact]
    public void TheResetSwitchWipesTheStoreAndZeroesTheBalances()
    {
        var world = new World();
        world.Prefs.SetInt("Obj3", 1);
        world.Prefs.SetInt(PreferenceKeys.Coins, 900);
        world.Prefs.SetInt(PreferenceKeys.Stars, 4);
        // The switch is set in the configuring callback, so it is already on when the manager
        // wakes.
        using (world.BeginBuild()) world.Create("Game Manager").AddComponent<MainGameManager>(m => m.resetDataInStart = true);

        Assert.False(world.Prefs.HasKey("Obj3"));
        Assert.Equal(0, Preferences.Of(world).Coins);
        // A wipe alone would read back as -1 here; 0 means the balance was written again after it.
        Assert.Equal(0, world.Prefs.GetInt(PreferenceKeys.Stars, Missing));
        // After the wipe the wake goes on as on a first run and leaves the intro key at 0.
        Assert.Equal(0, world.Prefs.GetInt(PreferenceKeys.Cutscene, Missing));
    }

    [Fact]
    public void TheShippedSceneHasItsDevelopmentSwitchesOff()
    {
        var home = new HomeScene(coins: 40, stars: 2, freePlay: false);
        Assert.False(home.Manager.resetDataInStart);
        Assert.False(home.Manager.AvoidCutsceneAndTutorial);
        // The 40 coins survive the start, which they would not if the reset had run.
        Assert.Equal(40, home.Progress.Coins);
    }

    [Fact]
    public void TheFirstFrameLogsTheProgressShowsTheCountersAndHidesTheBanner()
    {
        var home = new HomeScene(coins: 12345, stars: 6);

        Assert.Contains("Current Progress=0", home.Log);
        // The counters show plain digits with no thousands separator.
        Assert.Equal("12345", home.Manager.CoinsText!.Value);
        Assert.Equal("6", home.Manager.StarsText!.Value);
        Assert.True(home.Ads.Asked("HideBanner"));
        Assert.Equal(6, home.Manager.addedProps);
    }
}
