using System.Numerics;

namespace Housewarming.Game.Scenes;

/// <summary>
/// A person's hand on the mouse and the keys, for the bots that play like a player rather than a machine: a
/// moment to react to what comes up, and each swipe, drag and key tap a little off what was meant, by about as
/// much as a hand is. Draws from its own seeded source, so a game's own draws stay the same with or without it.
/// </summary>
public sealed class HumanHand(int seed)
{
    /// <summary>Seconds from something appearing to the hand moving for it.</summary>
    public const float FastestReaction = 0.2f, SlowestReaction = 0.4f;

    /// <summary>How far a swipe's length in time strays either way, in seconds.</summary>
    public const float SwipeSecondsOff = 0.04f;

    /// <summary>How far a swipe's end strays either way on each axis, in screen pixels.</summary>
    public const float SwipeEndPixelsOff = 30f;

    /// <summary>How far a drag's direction strays either way, in degrees.</summary>
    public const float DragDegreesOff = 5f;

    /// <summary>How long a tap holds a key down, in seconds.</summary>
    public const float ShortestTap = 0.08f, LongestTap = 0.15f;

    readonly Random random = new(seed);

    /// <summary>Seconds before the hand reacts.</summary>
    public float Reaction() => Between(FastestReaction, SlowestReaction);

    /// <summary>How long a swipe meant to last <paramref name="seconds"/> lasts.</summary>
    public float SwipeSeconds(float seconds) => seconds + Between(-SwipeSecondsOff, SwipeSecondsOff);

    /// <summary>Where a swipe meant to end at <paramref name="pixels"/> ends.</summary>
    public Vector2 SwipeEnd(Vector2 pixels) =>
        pixels + new Vector2(Between(-SwipeEndPixelsOff, SwipeEndPixelsOff), Between(-SwipeEndPixelsOff, SwipeEndPixelsOff));

    /// <summary>The direction, in degrees, of a drag meant along <paramref name="degrees"/>.</summary>
    public float DragDegrees(float degrees) => degrees + Between(-DragDegreesOff, DragDegreesOff);

    /// <summary>Seconds a key tap holds the key.</summary>
    public float KeyTap() => Between(ShortestTap, LongestTap);

    float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
}
