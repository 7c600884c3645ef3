using System.Globalization;

namespace Housewarming.Game.Home;

/// <summary>
/// Every key the home game keeps in the store. The ten progress keys belong to <see cref="Preferences"/>;
/// the flags (0 not yet, 1 done) are read and written directly in the store by the home game's classes.
/// Keys are case-sensitive.
/// </summary>
public static class PreferenceKeys
{
    public const string AddedProps = "_Addedprops";
    public const string Coins = "_coins";
    public const string Stars = "_stars";
    public const string CurrentProgress = "_currentprogress";
    public const string ParkingLevels = "_parkinglevels";
    public const string BottleLevels = "_bottlelevels";
    public const string ClockLevels = "_clocklevels";
    public const string ArcheryLevels = "_archerylevels";
    public const string BasketLevels = "_basketlevels";
    public const string Quality = "_quality";

    /// <summary>The best archery score; created with 0 when an archery level starts.</summary>
    public const string ArcheryScore = "Score";

    /// <summary>A new house starts with the first six props on the to-do list.</summary>
    public const int AddedPropsDefault = 6;

    /// <summary>The menu's sound switch: 1 on, 0 off. Kept so a player who turned the sound off finds it off next time.</summary>
    public const string Sound = "SoundOn";

    /// <summary>0 until the first-run tutorial is finished.</summary>
    public const string Tutorial = "tutorial";

    /// <summary>0 until the intro cutscene has ended or been skipped.</summary>
    public const string Cutscene = "Cutscene";

    /// <summary>
    /// The number of the prop whose stars are paid but whose reveal has not finished yet; missing when none.
    /// The next start reopens that prop's picker instead of letting the stars go.
    /// </summary>
    public const string PaidProp = "PaidProp";

    /// <summary>
    /// True for every key of the home game that holds a whole number: the ten progress values, the flags, the
    /// best archery score and the prop and variant keys. The game reads a float or a text under any of them as
    /// 0, so a tool that writes keys (the desktop's --set) refuses anything but a whole number there.
    /// </summary>
    public static bool IsWholeNumber(string key) => WholeNumberKeys.Contains(key) || IsPropOrVariant(key);

    static readonly HashSet<string> WholeNumberKeys =
    [
        AddedProps, Coins, Stars, CurrentProgress, ParkingLevels, BottleLevels, ClockLevels, ArcheryLevels, BasketLevels, Quality,
        ArcheryScore, Sound, Tutorial, Cutscene, PaidProp,
    ];

    /// <summary>"Obj" and a number, with "ch" and a number after it for a variant.</summary>
    static bool IsPropOrVariant(string key)
    {
        if (!key.StartsWith("Obj", StringComparison.Ordinal)) return false;
        var rest = key.AsSpan(3);
        int ch = rest.IndexOf("ch", StringComparison.Ordinal);
        return ch < 0 ? IsNumber(rest) : IsNumber(rest[..ch]) && IsNumber(rest[(ch + 2)..]);
    }

    static bool IsNumber(ReadOnlySpan<char> text) => text.Length > 0 && !text.ContainsAnyExceptInRange('0', '9');

    /// <summary>Prop <paramref name="prop"/> (from 1) is completed: "Obj12".</summary>
    public static string Prop(int prop) => "Obj" + prop.ToString(CultureInfo.InvariantCulture);

    /// <summary>Variant <paramref name="variant"/> (from 1) of prop <paramref name="prop"/> was chosen: "Obj3ch2".</summary>
    public static string Variant(int prop, int variant) => Prop(prop) + "ch" + variant.ToString(CultureInfo.InvariantCulture);
}
