namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// The target's score bands by how far above (+) or below (−) the target's centre an arrow lands. The bands
/// are strict and not symmetric about the centre: the painted rings follow them.
/// </summary>
public static class ArcheryScoring
{
    /// <summary>The bands from the bull outwards: points, lowest and highest offset (both excluded).</summary>
    public static readonly (int Points, float Below, float Above)[] Bands =
    [
        (50, -0.53f, 0.34f),
        (40, -0.76f, 0.6095f),
        (30, -1.021649f, 0.9470826f),
        (20, -1.45483f, 1.36906f),
        (10, -1.48691f, 1.48557f),
    ];

    /// <summary>The most one arrow scores.</summary>
    public static readonly int MostPoints = Max();

    /// <summary>Every score is a multiple of this (the bands' points' greatest common divisor).</summary>
    public static readonly int PointsStep = Step();

    public static int Points(float offset)
    {
        foreach (var (points, below, above) in Bands)
            if (offset > below && offset < above) return points;
        return 0;
    }

    static int Max()
    {
        int most = 0;
        foreach (var band in Bands) most = Math.Max(most, band.Points);
        return most;
    }

    static int Step()
    {
        int step = 0;
        foreach (var band in Bands) step = Gcd(step, band.Points);
        return Math.Max(1, step);
    }

    static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
}
