using System.Numerics;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// The shipped levels: balls and goal, and the hoops (rim centre on the court, points). Hoops move farther, higher
/// and further out to the sides, and are worth more, level by level; the goal leaves fewer misses each time.
/// The thrower stands at the origin facing +Z.
/// </summary>
public static class BasketLevels
{
    // Each goal is at most the balls times the level's cheapest hoop, so a player who scores every ball always wins.
    public static readonly LevelCharacteristics[] Details =
    [
        new(5, 3),
        new(5, 4),
        new(6, 5),
        new(6, 10),
        new(6, 11),
        new(7, 14),
        new(7, 21),
    ];

    public static readonly HoopPlacement[][] Hoops =
    [
        [H(0f, 2.4f, 3.0f, 1), H(-1.1f, 2.6f, 3.8f, 1), H(1.1f, 2.6f, 3.8f, 1)],
        [H(-1.4f, 2.6f, 3.8f, 1), H(1.4f, 2.6f, 3.8f, 1), H(0f, 2.8f, 4.8f, 2)],
        [H(-1.8f, 2.7f, 4.2f, 1), H(1.8f, 2.7f, 4.2f, 1), H(0f, 3.0f, 5.4f, 2)],
        [H(-2.4f, 2.8f, 4.4f, 2), H(2.4f, 2.8f, 4.4f, 2), H(-0.8f, 3.1f, 5.8f, 3), H(0.8f, 3.1f, 5.8f, 3)],
        [H(-2.0f, 3.0f, 5.2f, 2), H(2.0f, 3.0f, 5.2f, 2), H(0f, 3.4f, 6.4f, 3)],
        [H(-2.6f, 3.1f, 5.6f, 2), H(2.6f, 3.1f, 5.6f, 2), H(-1.0f, 3.5f, 6.8f, 3), H(1.0f, 3.5f, 6.8f, 3)],
        [H(-3.0f, 3.2f, 6.0f, 3), H(3.0f, 3.2f, 6.0f, 3), H(-1.3f, 3.7f, 7.4f, 4), H(1.3f, 3.7f, 7.4f, 4), H(0f, 3.9f, 8.2f, 5)],
    ];

    /// <summary>
    /// How each level forgives a throw: on the first, for a new player's loose flick, bigger hoops with dead rims
    /// and a near miss bent well towards the lit rim; less on the second, a touch on the third, none from then on.
    /// </summary>
    public static readonly LevelHelp[] Help =
    [
        new(1.12f, 0.2f, 1.2f, 0.55f),
        new(1.08f, 0.3f, 1.2f, 0.6f),
        new(1.06f, 0.35f, 0.8f, 0.5f),
    ];

    public static int Count => Details.Length;

    static HoopPlacement H(float x, float y, float z, int points) => new(new Vector3(x, y, z), points);
}
