using System.Numerics;

namespace Housewarming.Game.Scenes;

/// <summary>
/// The imprecision of a person's hand on a mouse, for the bots that play a game the way a player does: how long
/// they take to react, how far a swipe's length in time and its end stray, how far a drag's angle wanders, and
/// how long a key tap lasts. Every draw comes from its own seeded source, so a seed replays the same hand.
/// </summary>
public sealed class HumanHand(int seed)
{
    /// <summary>Seconds from something to react to until the hand moves.</summary>
    public const float ReactionMin = 0.2f, ReactionMax = 0.4f;

    /// <summary>How far a swipe's duration strays, in seconds either way.</summary>
    public const float SwipeTimeError = 0.04f;

    /// <summary>How far a swipe's end strays, in screen pixels either way along each axis.</summary>
    public const float SwipeEndError = 30f;

    /// <summary>How far a drag's direction strays, in degrees either way.</summary>
    public const float DragAngleErrorDegrees = 5f;

    /// <summary>How long a tap of a key is held, in seconds.</summary>
    public const float TapMin = 0.08f, TapMax = 0.15f;

    readonly Random random = new(seed);

    /// <summary>Seconds before the hand reacts.</summary>
    public float ReactionDelay() => Between(ReactionMin, ReactionMax);

    /// <summary>A swipe meant to last <paramref name="seconds"/>, as the hand makes it.</summary>
    public float SwipeDuration(float seconds) => MathF.Max(0.01f, seconds + Spread(SwipeTimeError));

    /// <summary>A swipe's end meant for <paramref name="pixels"/>, as the hand lands it.</summary>
    public Vector2 SwipeEnd(Vector2 pixels) => pixels + new Vector2(Spread(SwipeEndError), Spread(SwipeEndError));

    /// <summary>How far, in radians, a drag's direction strays from the one meant.</summary>
    public float DragAngleError() => Spread(DragAngleErrorDegrees) * MathF.PI / 180f;

    /// <summary>How far, in seconds, a press meant for a moment lands before or after it.</summary>
    public float TimingError() => Spread(SwipeTimeError);

    /// <summary>Seconds a tap holds its key.</summary>
    public float TapSeconds() => Between(TapMin, TapMax);

    /// <summary>A uniform draw from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Between(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A uniform draw from −<paramref name="size"/> to +<paramref name="size"/>.</summary>
    public float Spread(float size) => Between(-size, size);
}
