using System.Numerics;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// The shipped levels: balls and goal, and the hoops (rim centre on the court, points). Hoops move farther, higher
/// and further out to the sides, and are worth more, level by level. The goals are set against how often a
/// player's loose flick scores at that distance, so that each level is won a little less often than the one
/// before: most tries on the first two, about two in three on the third, one in five on the last.
/// The thrower stands at the origin facing +Z.
/// </summary>
public static class BasketLevels
{
    // Each goal is at most the balls times the level's cheapest hoop, so a player who scores every ball always wins.
    public static readonly LevelCharacteristics[] Details =
    [
        new(5, 3),
        new(5, 4),
        new(7, 5),
        new(7, 9),
        new(8, 10),
        new(9, 11),
        new(8, 12),
    ];

    public static readonly HoopPlacement[][] Hoops =
    [
        [H(0f, 2.4f, 3.0f, 1), H(-1.1f, 2.6f, 3.8f, 1), H(1.1f, 2.6f, 3.8f, 1)],
        [H(-1.4f, 2.6f, 3.8f, 1), H(1.4f, 2.6f, 3.8f, 1), H(0f, 2.8f, 4.8f, 2)],
        [H(-1.8f, 2.7f, 4.2f, 1), H(1.8f, 2.7f, 4.2f, 1), H(0f, 3.0f, 5.4f, 2)],
        [H(-2.4f, 2.8f, 4.4f, 2), H(2.4f, 2.8f, 4.4f, 2), H(-0.8f, 3.1f, 5.8f, 3), H(0.8f, 3.1f, 5.8f, 3)],
        [H(-2.0f, 3.0f, 5.2f, 2), H(2.0f, 3.0f, 5.2f, 2), H(0f, 3.4f, 6.4f, 3)],
        [H(-2.6f, 3.1f, 5.6f, 2), H(2.6f, 3.1f, 5.6f, 2), H(-1.0f, 3.5f, 6.8f, 3), H(1.0f, 3.5f, 6.8f, 3)],
        [H(-2.8f, 3.1f, 5.8f, 3), H(2.8f, 3.1f, 5.8f, 3), H(-1.2f, 3.6f, 7.0f, 4), H(1.2f, 3.6f, 7.0f, 4), H(0f, 3.8f, 7.6f, 5)],
    ];

    /// <summary>
    /// How each level forgives a throw: on the first, for a new player's loose flick, bigger hoops with dead rims
    /// and a near miss bent well towards the lit rim. From the third on the hoops shrink and the rims liven a
    /// little each level, and the last bends a near miss less; the bend itself stays, since without it a hand's
    /// slip misses the far hoops nearly every time and the later levels would be luck, not play.
    /// </summary>
    public static readonly LevelHelp[] Help =
    [
        new(1.12f, 0.2f, 1.2f, 0.55f),
        new(1.08f, 0.3f, 1.2f, 0.6f),
        new(1.08f, 0.3f, 1.2f, 0.6f),
        new(1.07f, 0.32f, 1.2f, 0.6f),
        new(1.06f, 0.34f, 1.2f, 0.6f),
        new(1.05f, 0.36f, 1.2f, 0.6f),
        new(1.04f, 0.38f, 1.2f, 0.56f),
    ];

    public static int Count => Details.Length;

    static HoopPlacement H(float x, float y, float z, int points) => new(new Vector3(x, y, z), points);
}
