namespace Housewarming.Game.Scenes;

/// <summary>
/// How far off a person's hand is, drawn from its own seeded source so a run can be played again: the time
/// it takes to react to something new, the spread of a press's moment, how long a key stays down, how far a
/// swipe's end and length and a drag's angle stray. A person-like bot plays through the same inputs as the
/// perfect one and asks this for each of its moves. The sizes are those of a hand with a mouse.
/// </summary>
public sealed class HumanHand(int seed)
{
    readonly Random random = new(seed);

    /// <summary>Shortest and longest time to react to something new on screen, in seconds.</summary>
    public float ReactionMin { get; init; } = 0.2f;
    public float ReactionMax { get; init; } = 0.4f;

    /// <summary>How far a press meant for a moment lands before or after it, in seconds.</summary>
    public float TimingSpread { get; init; } = 0.04f;

    /// <summary>How long a key tap holds the key down, in seconds.</summary>
    public float TapMin { get; init; } = 0.08f;
    public float TapMax { get; init; } = 0.15f;

    /// <summary>How far a swipe's length in time strays, in seconds, and its end, in screen pixels.</summary>
    public float SwipeDurationSpread { get; init; } = 0.04f;
    public float SwipeEndSpread { get; init; } = 30f;

    /// <summary>How far a drag's direction strays, in degrees.</summary>
    public float DragAngleSpread { get; init; } = 5f;

    /// <summary>Seconds before the hand answers something new.</summary>
    public float Reaction() => Between(ReactionMin, ReactionMax);

    /// <summary>Seconds by which a press meant for a moment comes early (negative) or late.</summary>
    public float TimingError() => Spread(TimingSpread);

    /// <summary>Seconds a key tap holds the key down.</summary>
    public float Tap() => Between(TapMin, TapMax);

    /// <summary>Seconds added to a swipe's intended length.</summary>
    public float SwipeDurationError() => Spread(SwipeDurationSpread);

    /// <summary>Pixels by which a swipe's end strays, in each direction.</summary>
    public System.Numerics.Vector2 SwipeEndError() => new(Spread(SwipeEndSpread), Spread(SwipeEndSpread));

    /// <summary>Degrees by which a drag's direction strays.</summary>
    public float DragAngleError() => Spread(DragAngleSpread);

    /// <summary>A value in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Between(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A value in [−<paramref name="size"/>, <paramref name="size"/>].</summary>
    public float Spread(float size) => (random.NextSingle() * 2f - 1f) * size;
}
