/*
 * Checks how Preferences loads its ten integers from a PreferenceStore, keeps them in memory and
 * writes them back. A test reaches it through a World's Prefs or hands it a store directly. The
 * tests that care about the disk open a store on a file in a temporary folder, then open that file
 * a second time to see what was really saved. xUnit builds a new instance of the class for each
 * test case, so every case gets its own folder, which Dispose deletes afterwards.
 */
using Housewarming.Engine;
using Housewarming.Engine.Storage;
using Housewarming.Game.Home;

namespace Housewarming.Game.Tests.Home;

public sealed class PreferencesTests : IDisposable
{
    static readonly string[] TenKeys =
    [
        PreferenceKeys.AddedProps, PreferenceKeys.Coins, PreferenceKeys.Stars, PreferenceKeys.CurrentProgress,
        PreferenceKeys.ParkingLevels, PreferenceKeys.BottleLevels, PreferenceKeys.ClockLevels,
        PreferenceKeys.ArcheryLevels, PreferenceKeys.BasketLevels, PreferenceKeys.Quality,
    ];

    readonly string folder = Directory.CreateTempSubdirectory("housewarming-prefs-").FullName;
    readonly EngineLog log = new();

    string FilePath => Path.Combine(folder, PreferenceStore.DefaultFileName);

    PreferenceStore OpenFile() => PreferenceStore.Open(FilePath, log);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFirstRunStartsWithSixPropsAndNothingElseAndWritesNothingUntilAnAssignment()
    {
        var world = new World { Prefs = OpenFile() };
        var prefs = Preferences.Of(world);

        Assert.Equal(
            [6, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            [prefs.AddedProps, prefs.Coins, prefs.Stars, prefs.CurrentProgress, prefs.ParkingLevels,
             prefs.BottleLevels, prefs.ClockLevels, prefs.ArcheryLevels, prefs.BasketLevels, prefs.Quality]);
        // Loading must leave the disk alone, so this has to be checked before the first assignment
        // below.
        Assert.False(File.Exists(FilePath));

        prefs.Quality = 1;

        // The file on disk, read afresh, already holds all ten keys: the assignment flushed.
        var reopened = OpenFile();
        Assert.Equal(10, reopened.Count);
        Assert.All(TenKeys, key => Assert.True(reopened.HasKey(key), key));
        // AddedProps was never assigned here. Its default of 6 reaches the file because one
        // assignment writes all ten values.
        Assert.Equal(6, reopened.GetInt(PreferenceKeys.AddedProps));
        Assert.Equal(1, reopened.GetInt(PreferenceKeys.Quality));
    }

    public static TheoryData<string, Func<Preferences, int>> KeyOfEachValue() => new()
    {
        { "_Addedprops", p => p.AddedProps },
        { "_coins", p => p.Coins },
        { "_stars", p => p.Stars },
        { "_currentprogress", p => p.CurrentProgress },
        { "_parkinglevels", p => p.ParkingLevels },
        { "_bottlelevels", p => p.BottleLevels },
        { "_clocklevels", p => p.ClockLevels },
        { "_archerylevels", p => p.ArcheryLevels },
        { "_basketlevels", p => p.BasketLevels },
        { "_quality", p => p.Quality },
    };

    [Theory]
    [MemberData(nameof(KeyOfEachValue))]
    public void EachValueIsLoadedFromItsOwnKey(string key, Func<Preferences, int> read)
    {
        var store = new PreferenceStore();
        // Each key gets a different number, none of them a default, so a property that reads a
        // neighbour's key is caught: "_coins" is at index 1 and must read 101.
        for (int i = 0; i < TenKeys.Length; i++) store.SetInt(TenKeys[i], 100 + i);

        // A literal that matches no constant gives index -1 and an expected 99, which no key
        // holds. The test therefore also pins the spelling of the saved keys.
        Assert.Equal(100 + Array.IndexOf(TenKeys, key), read(Preferences.Of(store)));
    }

    [Fact]
    public void OneAssignmentRewritesTheOtherNineKeysFromMemory()
    {
        var world = new World();
        var prefs = Preferences.Of(world);
        prefs.Coins = 1200;
        prefs.ClockLevels = 4;

        // Someone wipes the store under the live instance (the home manager's reset switch does).
        world.Prefs.DeleteAll();
        // The same world gives back the same instance, so the values in memory outlive the wipe
        // and nothing is reloaded.
        Assert.Same(prefs, Preferences.Of(world));
        Assert.Equal(1200, prefs.Coins);

        prefs.Stars = 3;

        Assert.Equal(10, world.Prefs.Count);
        Assert.Equal(1200, world.Prefs.GetInt(PreferenceKeys.Coins));
        Assert.Equal(4, world.Prefs.GetInt(PreferenceKeys.ClockLevels));
        Assert.Equal(6, world.Prefs.GetInt(PreferenceKeys.AddedProps));
        Assert.Equal(3, world.Prefs.GetInt(PreferenceKeys.Stars));
    }

    [Fact]
    public void ResetWipesEveryKeyOnDiskAndBringsBackTheDefaults()
    {
        var world = new World { Prefs = OpenFile() };
        var prefs = Preferences.Of(world);
        prefs.AddedProps = 9;
        prefs.Coins = 5000;
        prefs.BasketLevels = 2;
        // These keys lie outside the ten that Preferences holds, so the count of 0 after the reset
        // shows that the whole store is emptied.
        world.Prefs.SetInt(PreferenceKeys.Tutorial, 1);
        world.Prefs.SetInt(PreferenceKeys.Variant(3, 2), 1);
        world.Prefs.SetInt("Cash", 300);
        world.Prefs.Save();

        prefs.Reset();

        Assert.Equal((6, 0, 0), (prefs.AddedProps, prefs.Coins, prefs.BasketLevels));
        Assert.Equal(0, world.Prefs.Count);
        Assert.Equal(0, OpenFile().Count);
    }

    [Fact]
    public void ABalanceACallerTakesBelowZeroIsStoredUnchanged()
    {
        var world = new World();
        var prefs = Preferences.Of(world);
        prefs.Coins = 100;

        // 100 - 300 gives -200. The setter does not clamp, so a caller that must not overdraw has
        // to check the balance first.
        prefs.Coins -= 300;

        Assert.Equal(-200, prefs.Coins);
        Assert.Equal(-200, world.Prefs.GetInt(PreferenceKeys.Coins));
        Assert.Equal(-200, Preferences.Of(world).Coins);
    }

    /// <summary>
    /// The "ch" between the two numbers keeps the keys apart: prop 1 with variant 12 is "Obj1ch12"
    /// and prop 11 with variant 2 is "Obj11ch2", where bare digits would give "Obj112" for both.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Obj1", "Obj1ch2")]
    [InlineData(12, 1, "Obj12", "Obj12ch1")]
    [InlineData(3, 10, "Obj3", "Obj3ch10")]
    public void PropAndVariantKeysAreDecimalAndNeverCollide(int prop, int variant, string propKey, string variantKey)
    {
        Assert.Equal(propKey, PreferenceKeys.Prop(prop));
        Assert.Equal(variantKey, PreferenceKeys.Variant(prop, variant));
    }
}
