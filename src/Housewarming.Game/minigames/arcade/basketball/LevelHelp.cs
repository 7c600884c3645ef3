namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// How much a level forgives a new player's throw: its hoops drawn <paramref name="HoopScale"/> times their usual
/// size, a rim of <paramref name="RimBounce"/> bounciness (a deader rim holds a ball that clips it rather than
/// flinging it off), and a throw that would pass within <paramref name="Reach"/> metres of the lit rim's centre
/// bent <paramref name="Pull"/> of the way onto it (0: not at all, 1: right through the middle).
/// </summary>
public readonly record struct LevelHelp(float HoopScale, float RimBounce, float Reach, float Pull)
{
    /// <summary>The rim's bounciness where a level does not soften it.</summary>
    public const float UsualRimBounce = 0.45f;

    /// <summary>A level played on the throw alone.</summary>
    public static readonly LevelHelp None = new(1f, UsualRimBounce, 0f, 0f);
}
