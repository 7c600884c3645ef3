namespace Housewarming.Engine.Tweens;

/// <summary>The easing curves: each maps progress 0…1 to a blend that starts at exactly 0 and ends at exactly 1.</summary>
public static class Easing
{
    const int FlashSwings = 3;

    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => OutElastic(t),
            Ease.OutFlash => OutFlash(t),
            _ => 1f - (1f - t) * (1f - t),
        };
    }

    static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    static float OutElastic(float t)
    {
        const float period = 2f * MathF.PI / 3f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * period) + 1f;
    }

    // One rise from start to end, then swings back towards the start, each smaller than the last:
    // 1 - k/(swings+1) of the way back for swing k, every leg taking the same time.
    static float OutFlash(float t)
    {
        const int legs = 2 * FlashSwings + 1;
        float s = t * legs;
        int leg = (int)s;
        float f = s - leg;
        if (leg == 0) return f;
        int swing = (leg + 1) / 2;
        float low = swing / (FlashSwings + 1f);
        // Odd legs fall from the end to the swing's low point, even legs rise back to the end.
        return leg % 2 == 1 ? 1f + (low - 1f) * f : low + (1f - low) * f;
    }
}
