namespace Housewarming.Engine.Audio;

/// <summary>
/// Loudness over a note's life, in seconds: rise to full over <paramref name="Attack"/>, fall to
/// <paramref name="Sustain"/> (0..1) over <paramref name="Decay"/>, hold, then fade to silence over the
/// note's last <paramref name="Release"/> seconds. Every note ends at exactly zero, so notes never click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck note: instant rise, quick fall to nothing.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.01f);

    /// <summary>A held note that swells in and fades out.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0f, 1f, release);

    public static readonly Envelope Flat = new(0.003f, 0f, 1f, 0.003f);

    /// <summary>The level at <paramref name="t"/> seconds into a note of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay)
        {
            float x = 1f - (t - Attack) / Decay;
            level = Sustain + (1f - Sustain) * x * x;
        }
        else level = Sustain;
        float untilEnd = duration - t;
        if (untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
