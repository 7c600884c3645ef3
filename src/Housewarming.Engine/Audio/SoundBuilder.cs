namespace Housewarming.Engine.Audio;

/// <summary>
/// Mixes synthesised layers (tones, sweeps, chords, noise) into a clip of fixed length. A looping
/// builder wraps whatever runs past the end round to the start, so the clip joins itself seamlessly.
/// Everything is deterministic: noise comes from the seed it is given.
/// </summary>
public sealed class SoundBuilder
{
    readonly float[] mix;

    public SoundBuilder(float seconds, bool loop = false)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A clip needs a positive length.");
        mix = new float[Math.Max(1, (int)MathF.Round(seconds * AudioClip.SampleRate))];
        Loop = loop;
    }

    public bool Loop { get; }

    public float Length => mix.Length / (float)AudioClip.SampleRate;

    public SoundBuilder Tone(float start, float duration, float frequency, float volume = 0.5f, Waveform wave = Waveform.Sine, Envelope? envelope = null) =>
        Sweep(start, duration, frequency, frequency, volume, wave, envelope);

    /// <summary>A tone gliding from one pitch to another (evenly in musical steps).</summary>
    public SoundBuilder Sweep(float start, float duration, float fromHz, float toHz, float volume = 0.5f, Waveform wave = Waveform.Sine, Envelope? envelope = null)
    {
        var env = envelope ?? Envelope.Flat;
        int first = SampleAt(start), count = SampleAt(duration);
        double phase = 0;
        double ratio = fromHz > 0f && toHz > 0f ? Math.Log(toHz / (double)fromHz) : 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            double hz = ratio == 0 ? fromHz : fromHz * Math.Exp(ratio * i / count);
            phase += hz / AudioClip.SampleRate;
            phase -= Math.Floor(phase);
            if (!Add(first + i, volume * env.LevelAt(t, duration) * Shape(wave, phase))) break;
        }
        return this;
    }

    public SoundBuilder Chord(float start, float duration, ReadOnlySpan<float> frequencies, float volume = 0.5f, Waveform wave = Waveform.Sine, Envelope? envelope = null)
    {
        foreach (var hz in frequencies) Tone(start, duration, hz, volume / frequencies.Length, wave, envelope);
        return this;
    }

    /// <summary>
    /// A burst of noise. Brightness 1 is raw hiss; lower values muffle it (0.05 is a rumble); the
    /// brightness glides from <paramref name="brightness"/> to <paramref name="brightnessEnd"/> (a whoosh).
    /// </summary>
    public SoundBuilder Noise(float start, float duration, float volume = 0.5f, Envelope? envelope = null, float brightness = 1f, float? brightnessEnd = null, int seed = 1)
    {
        var env = envelope ?? Envelope.Flat;
        int first = SampleAt(start), count = SampleAt(duration);
        uint state = (uint)seed * 2654435761u | 1u;
        float from = Math.Clamp(brightness, 0.001f, 1f), to = Math.Clamp(brightnessEnd ?? brightness, 0.001f, 1f);
        float filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            float k = from + (to - from) * i / count;
            filtered += k * (white - filtered);
            // Muffled noise is quieter after filtering; lift it back so brightness changes colour, not loudness.
            float lift = 1f / MathF.Sqrt(k);
            if (!Add(first + i, volume * env.LevelAt(i / (float)AudioClip.SampleRate, duration) * filtered * lift)) break;
        }
        return this;
    }

    /// <summary>The finished clip, scaled so its loudest sample reaches <paramref name="peak"/> of full scale.</summary>
    public AudioClip Build(string name, float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in mix) max = MathF.Max(max, MathF.Abs(s));
        float gain = max > 0f ? Math.Clamp(peak, 0f, 1f) / max : 0f;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)MathF.Round(Math.Clamp(mix[i] * gain, -1f, 1f) * short.MaxValue);
        return new AudioClip(name, samples);
    }

    static int SampleAt(float seconds) => (int)MathF.Round(Math.Max(0f, seconds) * AudioClip.SampleRate);

    bool Add(int index, float value)
    {
        if (index >= mix.Length)
        {
            if (!Loop) return false;
            index %= mix.Length;
        }
        mix[index] += value;
        return true;
    }

    static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * Math.Tau)),
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Square => phase < 0.5 ? 0.7f : -0.7f,
        _ => (float)(2 * phase - 1) * 0.8f,
    };
}
