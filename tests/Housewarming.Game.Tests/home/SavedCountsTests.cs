/*
 * Furnishes a prop in the home scene by clicks and then compares the saved keys with the loaded
 * progress and, where a completion has failed, with the rows of the two lists. Start builds the
 * scene and collects faults, BuyFirstAndPlace clicks through one purchase, and the tests read the
 * outcome once the reveal has run. The last theory needs no scene: it loads Preferences on a bare
 * world, one bad key at a time.
 */
using Housewarming.Engine.Storage;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;

namespace Housewarming.Game.Tests.Home;

/// <summary>
/// Saved counts that a broken save brings out of their range, and a prop's completion that happens whole or
/// not at all: a fault half way through never leaves a prop paid, charged to the progress and not done.
/// </summary>
public sealed class SavedCountsTests
{
    /// <summary>
    /// Game time to run after Select before the outcome is read. It includes WatchSeconds, so it
    /// grows with the manager's own wait.
    /// </summary>
    const float RevealAndReturnSeconds = 4f + 3.2f + MainGameManager.WatchSeconds;

    static DynamicScrollView Done(HomeScene home) => home.Manager.DoneList!.RequireComponent<DynamicScrollView>();

    static DynamicScrollView Todo(HomeScene home) => home.Manager.TodoList!.RequireComponent<DynamicScrollView>();

    /// <summary>The home scene with a log of the faults the engine catches, as the desktop keeps them.</summary>
    static (HomeScene Home, List<Exception> Faults) Start(int stars, Action<PreferenceStore>? saved = null)
    {
        var home = new HomeScene(stars: stars, saved: saved);
        var faults = new List<Exception>();
        // Attached once the scene is built, so the list holds only faults raised later, by the
        // clicks and runs.
        home.World.ErrorHandler = (ex, _) => faults.Add(ex);
        return (home, faults);
    }

    /// <summary>The list, the first row's buy button, variant 1 once the cover has lifted, and the select button, as a player clicks them.</summary>
    static void BuyFirstAndPlace(HomeScene home)
    {
        home.Click("List Button");
        home.Run(0.4f);
        home.Click("Buy Button");
        home.Run(4.6f);
        home.Click("Variant Button 1");
        home.Click("Select Button");
        home.Run(RevealAndReturnSeconds);
    }

    [Fact]
    public void ANegativeCountOfListedPropsIsBroughtIntoRangeAtLoadAndTheFirstPropIsFurnishedWhole()
    {
        var (home, faults) = Start(stars: 10, saved: s => s.SetInt(PreferenceKeys.AddedProps, -1));
        // The log line names the value as it was saved, -1, while the manager already holds the
        // default.
        Assert.Single(home.Log, l => l.Contains("_Addedprops -1", StringComparison.Ordinal));
        Assert.Equal(PreferenceKeys.AddedPropsDefault, home.Manager.addedProps);

        BuyFirstAndPlace(home);

        Assert.Empty(faults);
        var store = home.World.Prefs;
        // The paid key exists only between payment and completion, so its absence shows that the
        // purchase is closed.
        Assert.False(store.HasKey(PreferenceKeys.PaidProp));
        Assert.Equal((1, 1), (store.GetInt("Obj1"), store.GetInt("Obj1ch1")));
        Assert.Equal(PropTable.Entries[0].Stars, home.Progress.CurrentProgress);
        Assert.Equal(10 - PropTable.Entries[0].Stars, home.Progress.Stars);
        Assert.Equal(PreferenceKeys.AddedPropsDefault + 1, home.Progress.AddedProps);
        Assert.True(HomeScene.Shown(home.Manager.pnGamePlay));
    }

    [Fact]
    public void ACompletionThatFailsHalfWayLeavesThePropPaidAndNotDoneAndTheNextTryCompletesItOnce()
    {
        var (home, faults) = Start(stars: 10);
        int price = PropTable.Entries[0].Stars;
        // A fault in the middle of the completion: after the progress has grown, while the done list takes the prop.
        bool failed = false;
        // The handler runs inside the log call, so its exception surfaces in the completing code
        // right where it writes "Done Add".
        home.World.Log.LineWritten += line =>
        {
            if (line != "Done Add" || failed) return;
            // Set before the throw, so only the first completion fails and the retry can write the
            // same line unharmed.
            failed = true;
            throw new InvalidOperationException("the done list could not take the prop");
        };

        BuyFirstAndPlace(home);

        Assert.Single(faults);
        var store = home.World.Prefs;
        Assert.Equal(1, store.GetInt(PreferenceKeys.PaidProp));
        // The default of -1 tells a missing key from a written one: the prop must be stored as 0,
        // not merely absent.
        Assert.Equal(0, store.GetInt("Obj1", -1));
        Assert.All(Enumerable.Range(1, 3), k => Assert.NotEqual(1, store.GetInt(PreferenceKeys.Variant(1, k))));
        Assert.Equal(0, home.Progress.CurrentProgress);
        Assert.Equal(0, store.GetInt(PreferenceKeys.CurrentProgress));
        // The payment stands although the completion is undone: the stars stay spent, and the paid
        // key above records what they bought.
        Assert.Equal(10 - price, home.Progress.Stars);
        Assert.Equal(PreferenceKeys.AddedPropsDefault, home.Progress.AddedProps);
        Assert.Null(Done(home).RowOf(1));
        Assert.NotNull(Todo(home).RowOf(1));
        Assert.Equal(6, Todo(home).elementInList());
        // The prop is still bought: its picker is up again, free.
        Assert.True(HomeScene.Shown(home.Manager.PropButtonParent));

        home.Click("Variant Button 2");
        home.Click("Select Button");
        home.Run(RevealAndReturnSeconds);

        // Still the one fault from the first try, so the retry raised none.
        Assert.Single(faults);
        Assert.False(store.HasKey(PreferenceKeys.PaidProp));
        Assert.Equal((1, 1), (store.GetInt("Obj1"), store.GetInt("Obj1ch2")));
        // Variant 1, chosen in the failed try, leaves no mark; only the second choice is saved.
        Assert.NotEqual(1, store.GetInt("Obj1ch1"));
        Assert.Equal(price, home.Progress.CurrentProgress);
        // The same balance as before the retry, so the prop is not charged twice.
        Assert.Equal(10 - price, home.Progress.Stars);
        Assert.NotNull(Done(home).RowOf(1));
        Assert.Null(Todo(home).RowOf(1));
        // Prop 7 enters the list as prop 1 leaves it; after the failed try the list still had its
        // six rows.
        Assert.NotNull(Todo(home).RowOf(7));
        Assert.True(HomeScene.Shown(home.Manager.pnGamePlay));
    }

    /// <summary>
    /// Each row gives the key, the saved count and the count expected after loading. A listed-props
    /// count of 3 is positive and still replaced, so that range starts above 3; the other counts
    /// fall back to 0.
    /// </summary>
    public static TheoryData<string, int, int> SavedCounts() => new()
    {
        { PreferenceKeys.AddedProps, -1, PreferenceKeys.AddedPropsDefault },
        { PreferenceKeys.AddedProps, int.MinValue, PreferenceKeys.AddedPropsDefault },
        { PreferenceKeys.AddedProps, 3, PreferenceKeys.AddedPropsDefault },
        { PreferenceKeys.CurrentProgress, -5, 0 },
        { PreferenceKeys.ParkingLevels, -1, 0 },
        { PreferenceKeys.BottleLevels, int.MinValue, 0 },
        { PreferenceKeys.ClockLevels, -2, 0 },
        { PreferenceKeys.ArcheryLevels, -3, 0 },
        { PreferenceKeys.BasketLevels, -4, 0 },
    };

    [Theory]
    [MemberData(nameof(SavedCounts))]
    public void ASavedCountOutOfItsRangeIsBroughtBackAtLoadWithOneLogLine(string key, int saved, int loaded)
    {
        var world = new Engine.World();
        var lines = new List<string>();
        world.Log.LineWritten += lines.Add;
        world.Prefs.SetInt(key, saved);
        // A control: negative coins must load unchanged and add no log line, or the single-line
        // check below fails.
        world.Prefs.SetInt(PreferenceKeys.Coins, -40);

        var progress = Preferences.Of(world);

        Assert.Equal(loaded, ValueOf(progress, key));
        Assert.Equal(-40, progress.Coins);
        Assert.Single(lines);
        Assert.Contains(key, lines[0], StringComparison.Ordinal);
        // Changing another preference must leave the corrected count in the store, not the bad one
        // that was saved.
        progress.Quality = 1;
        Assert.Equal(loaded, world.Prefs.GetInt(key));
    }

    /// <summary>
    /// Any key other than the two named here is read as a level counter, so a new row of another
    /// kind needs its own branch.
    /// </summary>
    static int ValueOf(Preferences p, string key) => key == PreferenceKeys.AddedProps ? p.AddedProps
        : key == PreferenceKeys.CurrentProgress ? p.CurrentProgress : p.GetLevels(key);
}
