using System.Numerics;

namespace Housewarming.Game.Scenes;

/// <summary>
/// The imprecision of a person's hand on a mouse and keys, drawn from a seeded source so a run can be played
/// again: a reaction delay of 0.2–0.4 s, a swipe's duration off by up to ±40 ms and its end by up to ±30 px, a
/// drag's angle off by up to ±5°, and key taps of 80–150 ms. The games' person-like bots play through their
/// perfect bots' inputs with these.
/// </summary>
public sealed class HumanHand(int seed)
{
    public const float ReactionMin = 0.2f, ReactionMax = 0.4f;
    public const float SwipeDurationSpread = 0.04f;
    public const float SwipeEndSpread = 30f;
    public const float DragAngleSpread = 5f;
    public const float TapMin = 0.08f, TapMax = 0.15f;

    readonly Random random = new(seed);

    /// <summary>Seconds from seeing something to acting on it.</summary>
    public float ReactionDelay() => Between(ReactionMin, ReactionMax);

    /// <summary>How long a key is held for a tap, seconds.</summary>
    public float KeyTap() => Between(TapMin, TapMax);

    /// <summary>A swipe meant to take <paramref name="seconds"/>, as the hand makes it.</summary>
    public float SwipeDuration(float seconds) => MathF.Max(0.01f, seconds + Spread(SwipeDurationSpread));

    /// <summary>Where a swipe meant to end at <paramref name="end"/> (screen pixels) ends.</summary>
    public Vector2 SwipeEnd(Vector2 end) => end + new Vector2(Spread(SwipeEndSpread), Spread(SwipeEndSpread));

    /// <summary>A drag meant at <paramref name="degrees"/>, as the hand makes it.</summary>
    public float DragAngle(float degrees) => degrees + Spread(DragAngleSpread);

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Between(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>Uniform in [−<paramref name="half"/>, <paramref name="half"/>].</summary>
    public float Spread(float half) => Between(-half, half);
}
