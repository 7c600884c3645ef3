namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// One archery level: the arrows it gives and the points to reach, and for the later levels a side wind and
/// a target that bobs up and down.
/// </summary>
public sealed class LevelCharacteristics
{
    /// <summary>Arrows for the level.</summary>
    public int noOfArrows;

    /// <summary>Points needed to win.</summary>
    public int ScoreToWin;

    /// <summary>Metres per second squared pushing every arrow in flight along x (negative: towards the bow).</summary>
    public float wind;

    /// <summary>How far the target bobs above and below where it was put; 0 keeps it still.</summary>
    public float targetSway;

    /// <summary>Seconds for one bob up and down and back.</summary>
    public float swayPeriod = 3f;
}
