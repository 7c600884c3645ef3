using System.Globalization;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The parking game's time texts, the per-frame ones made once and kept, so a running clock allocates nothing.</summary>
public static class TimeText
{
    static readonly string[] Digits = Enumerable.Range(0, 10).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    static readonly string?[] Clocks = new string?[100 * 60];
    static readonly string?[] Plain = new string?[100 * 60];

    // The first ten minutes are made up front, so a level clock never makes a text while it runs.
    static TimeText()
    {
        for (int i = 0; i < 10 * 60; i++) Clocks[i] = Pad(i / 60) + ":" + Pad(i % 60);
    }

    /// <summary>"0" … "9" (larger numbers in full).</summary>
    public static string Digit(int value) => (uint)value < 10 ? Digits[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"MM:SS", each with a leading zero below 10: the level clock.</summary>
    public static string Clock(int minutes, int seconds)
    {
        if (minutes < 0 || minutes >= 100 || seconds < 0 || seconds >= 60) return Pad(minutes) + ":" + Pad(seconds);
        int index = minutes * 60 + seconds;
        return Clocks[index] ??= Pad(minutes) + ":" + Pad(seconds);
    }

    /// <summary>"M:S" with no leading zeros: the stand-alone count-down widget.</summary>
    public static string PlainClock(int minutes, int seconds)
    {
        if (minutes < 0 || minutes >= 100 || seconds < 0 || seconds >= 60) return $"{minutes}:{seconds}";
        int index = minutes * 60 + seconds;
        return Plain[index] ??= minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A result line's time: minutes as written, and the whole seconds, each with a "0" in front below 10.</summary>
    public static string Result(float minutes, float seconds)
    {
        string mm = (minutes < 10f ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture);
        float whole = MathF.Floor(seconds);
        string ss = (seconds < 10f ? "0" : "") + whole.ToString(CultureInfo.InvariantCulture);
        return mm + ":" + ss;
    }

    static string Pad(int value) => value < 10 && value >= 0 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
