using System.Globalization;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The saved level lists ("3;12;7;"): decimal numbers, each followed by ";". The text after the last ";" is
/// never a number of the list, and a piece that is not a decimal integer is passed over.
/// </summary>
public static class SavedLevelList
{
    public static bool Contains(string saved, int levelNumber)
    {
        var pieces = saved.Split(';');
        for (int i = 0; i < pieces.Length - 1; i++)
            if (TryRead(pieces[i], out int n) && n == levelNumber) return true;
        return false;
    }

    /// <summary>The highest number of the list, at least 1.</summary>
    public static int Max(string saved)
    {
        int max = 1;
        var pieces = saved.Split(';');
        for (int i = 0; i < pieces.Length - 1; i++)
            if (TryRead(pieces[i], out int n) && n > max) max = n;
        return max;
    }

    public static string Append(string saved, int levelNumber) => saved + levelNumber.ToString(CultureInfo.InvariantCulture) + ";";

    static bool TryRead(string piece, out int value) => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
