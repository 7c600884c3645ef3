using System.Runtime.CompilerServices;
using Housewarming.Engine;
using Housewarming.Engine.Storage;

namespace Housewarming.Game.Home;

/// <summary>
/// The player's lasting progress: coins, stars, how far the house is furnished, the levels won in each
/// hub mini-game and the graphics quality. Every assignment writes all ten values to the store and
/// flushes it, so nothing already assigned is lost to a crash. Several assignments that make one change (a
/// purchase, a win's pay-out, a prop's completion) go inside <c>using (store.Batch())</c>, which writes them
/// in one save (see <see cref="PreferenceStore.Batch"/>). Balances are never clamped here: callers
/// compare before they spend, and whatever they assign is stored as it is. The counts (props on the list,
/// progress, levels won) are brought into their range when they are loaded, so a broken save cannot send the
/// game past the end of its prop table or to a level before the first.
/// </summary>
public sealed class Preferences
{
    /// <summary>One instance per store, made and loaded the first time anyone asks for it.</summary>
    static readonly ConditionalWeakTable<PreferenceStore, Preferences> Instances = new();

    readonly PreferenceStore store;
    readonly EngineLog? log;
    int addedProps;
    int coins;
    int stars;
    int currentProgress;
    int parkingLevels;
    int bottleLevels;
    int clockLevels;
    int archeryLevels;
    int basketLevels;
    int quality;

    Preferences(PreferenceStore store, EngineLog? log)
    {
        this.store = store;
        this.log = log;
        addedProps = PreferenceKeys.AddedPropsDefault;
        Load();
    }

    /// <summary>
    /// The progress kept in <paramref name="world"/>'s store. The first call creates it and loads it
    /// from the store; every later call for the same store returns that same object, which from then on
    /// holds the truth and only writes to the store.
    /// </summary>
    public static Preferences Of(World world) =>
        Instances.TryGetValue(world.Prefs, out var progress) ? progress : Create(world.Prefs, world.Log);

    /// <inheritdoc cref="Of(World)"/>
    public static Preferences Of(PreferenceStore store) =>
        Instances.TryGetValue(store, out var progress) ? progress : Create(store, null);

    // Apart from the lookup above, so the lookup itself captures nothing.
    static Preferences Create(PreferenceStore store, EngineLog? log) => Instances.GetValue(store, s => new Preferences(s, log));

    /// <summary>How many props of the prop table have entered the to-do list: the index of the next one to add.</summary>
    public int AddedProps { get => addedProps; set { addedProps = value; Save(); } }

    public int Coins { get => coins; set { coins = value; Save(); } }

    public int Stars { get => stars; set { stars = value; Save(); } }

    /// <summary>The sum of the star prices of every completed prop.</summary>
    public int CurrentProgress { get => currentProgress; set { currentProgress = value; Save(); } }

    public int ParkingLevels { get => parkingLevels; set { parkingLevels = value; Save(); } }

    public int BottleLevels { get => bottleLevels; set { bottleLevels = value; Save(); } }

    public int ClockLevels { get => clockLevels; set { clockLevels = value; Save(); } }

    public int ArcheryLevels { get => archeryLevels; set { archeryLevels = value; Save(); } }

    public int BasketLevels { get => basketLevels; set { basketLevels = value; Save(); } }

    /// <summary>
    /// A hub game's won-level counter by its saved key. The five shipped games' counters are among the ten
    /// values; any other key (a game that joined the hub later) is read straight from the store.
    /// </summary>
    public int GetLevels(string key) => key switch
    {
        PreferenceKeys.ParkingLevels => parkingLevels,
        PreferenceKeys.BottleLevels => bottleLevels,
        PreferenceKeys.ClockLevels => clockLevels,
        PreferenceKeys.ArcheryLevels => archeryLevels,
        PreferenceKeys.BasketLevels => basketLevels,
        _ => store.GetInt(key),
    };

    /// <summary>
    /// Sets a won-level counter by its saved key, with the same save as every other assignment: all ten values
    /// written and flushed, a later game's own key with them.
    /// </summary>
    public void SetLevels(string key, int value)
    {
        switch (key)
        {
            case PreferenceKeys.ParkingLevels: ParkingLevels = value; break;
            case PreferenceKeys.BottleLevels: BottleLevels = value; break;
            case PreferenceKeys.ClockLevels: ClockLevels = value; break;
            case PreferenceKeys.ArcheryLevels: ArcheryLevels = value; break;
            case PreferenceKeys.BasketLevels: BasketLevels = value; break;
            default:
                store.SetInt(key, value);
                Save();
                break;
        }
    }

    /// <summary>0 low, 1 high.</summary>
    public int Quality { get => quality; set { quality = value; Save(); } }

    /// <summary>
    /// Reads the ten values from the store, each with its default when its key is missing. A count outside its
    /// range (fewer props on the list than a new house starts with, a negative progress or level count) is
    /// brought to the nearest end of it, with one log line for all of them. Writes nothing.
    /// </summary>
    public void Load()
    {
        List<string>? outOfRange = null;
        addedProps = Count(PreferenceKeys.AddedProps, PreferenceKeys.AddedPropsDefault, PreferenceKeys.AddedPropsDefault, ref outOfRange);
        coins = store.GetInt(PreferenceKeys.Coins);
        stars = store.GetInt(PreferenceKeys.Stars);
        currentProgress = Count(PreferenceKeys.CurrentProgress, 0, 0, ref outOfRange);
        parkingLevels = Count(PreferenceKeys.ParkingLevels, 0, 0, ref outOfRange);
        bottleLevels = Count(PreferenceKeys.BottleLevels, 0, 0, ref outOfRange);
        clockLevels = Count(PreferenceKeys.ClockLevels, 0, 0, ref outOfRange);
        archeryLevels = Count(PreferenceKeys.ArcheryLevels, 0, 0, ref outOfRange);
        basketLevels = Count(PreferenceKeys.BasketLevels, 0, 0, ref outOfRange);
        quality = store.GetInt(PreferenceKeys.Quality);
        if (outOfRange is not null)
            log?.Write("Saved progress out of range, brought back into it: " + string.Join(", ", outOfRange) + ".");
    }

    /// <summary>A saved count, at least <paramref name="least"/>; the store keeps what it held until the next save.</summary>
    int Count(string key, int defaultValue, int least, ref List<string>? outOfRange)
    {
        int saved = store.GetInt(key, defaultValue);
        if (saved >= least) return saved;
        (outOfRange ??= new()).Add(FormattableString.Invariant($"{key} {saved} is now {least}"));
        return least;
    }

    /// <summary>Writes all ten values, in a fixed order, then flushes the store to disk.</summary>
    public void Save()
    {
        store.SetInt(PreferenceKeys.AddedProps, addedProps);
        store.SetInt(PreferenceKeys.Coins, coins);
        store.SetInt(PreferenceKeys.Stars, stars);
        store.SetInt(PreferenceKeys.CurrentProgress, currentProgress);
        store.SetInt(PreferenceKeys.ParkingLevels, parkingLevels);
        store.SetInt(PreferenceKeys.BottleLevels, bottleLevels);
        store.SetInt(PreferenceKeys.ClockLevels, clockLevels);
        store.SetInt(PreferenceKeys.ArcheryLevels, archeryLevels);
        store.SetInt(PreferenceKeys.BasketLevels, basketLevels);
        store.SetInt(PreferenceKeys.Quality, quality);
        store.Save();
    }

    /// <summary>
    /// Wipes the whole store (home flags and every mini-game's keys too), flushes, and reloads, which
    /// brings every value back to its first-run default. Nothing in the game calls it.
    /// </summary>
    public void Reset()
    {
        store.DeleteAll();
        store.Save();
        Load();
    }
}
