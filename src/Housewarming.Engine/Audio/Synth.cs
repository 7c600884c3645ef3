using System.Collections.Concurrent;

namespace Housewarming.Engine.Audio;

/// <summary>
/// The game's sounds, made by code. Each clip is built once per process on first use and shared;
/// <see cref="Cached"/> gives later sounds the same treatment.
/// </summary>
public static class Synth
{
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new();

    /// <summary>The clip called <paramref name="name"/>, made by <paramref name="make"/> the first time anyone asks.</summary>
    public static AudioClip Cached(string name, Func<AudioClip> make) =>
        Clips.GetOrAdd(name, static (_, make) => new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication), make).Value;

    /// <summary>A button press.</summary>
    public static AudioClip Click => Cached(nameof(Click), MakeClick);

    /// <summary>Something popping into view.</summary>
    public static AudioClip Pop => Cached(nameof(Pop), MakePop);

    /// <summary>One typed letter.</summary>
    public static AudioClip Tick => Cached(nameof(Tick), MakeTick);

    public static AudioClip WinJingle => Cached(nameof(WinJingle), MakeWinJingle);

    public static AudioClip LossJingle => Cached(nameof(LossJingle), MakeLossJingle);

    /// <summary>The gentle background track; it joins itself seamlessly when looped.</summary>
    public static AudioClip Music => Cached(nameof(Music), MakeMusic);

    /// <summary>The frequency of a note by its piano-key number (60 is middle C, 69 the A at 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    internal static AudioClip MakeClick() => new SoundBuilder(0.05f)
        .Noise(0f, 0.012f, 0.6f, Envelope.Pluck(0.01f), brightness: 0.6f, seed: 11)
        .Tone(0f, 0.04f, 1800f, 0.5f, Waveform.Sine, Envelope.Pluck(0.03f))
        .Build(nameof(Click), 0.7f);

    internal static AudioClip MakePop() => new SoundBuilder(0.14f)
        .Sweep(0f, 0.12f, 320f, 960f, 0.7f, Waveform.Sine, new Envelope(0.004f, 0.1f, 0f, 0.015f))
        .Noise(0f, 0.02f, 0.15f, Envelope.Pluck(0.015f), brightness: 0.3f, seed: 12)
        .Build(nameof(Pop), 0.7f);

    internal static AudioClip MakeTick() => new SoundBuilder(0.035f)
        .Noise(0f, 0.01f, 0.5f, Envelope.Pluck(0.008f), brightness: 0.8f, seed: 13)
        .Tone(0f, 0.025f, 3200f, 0.25f, Waveform.Triangle, Envelope.Pluck(0.02f))
        .Build(nameof(Tick), 0.45f);

    internal static AudioClip MakeWinJingle()
    {
        // A rising C major arpeggio landing on a bright held chord.
        var b = new SoundBuilder(1.4f);
        int[] steps = { 72, 76, 79, 84 };
        for (int i = 0; i < steps.Length; i++)
        {
            float at = i * 0.11f;
            b.Tone(at, 0.3f, Note(steps[i]), 0.5f, Waveform.Triangle, Envelope.Pluck(0.28f));
            b.Tone(at, 0.3f, Note(steps[i] + 12), 0.12f, Waveform.Sine, Envelope.Pluck(0.2f));
        }
        b.Chord(0.44f, 0.95f, [Note(72), Note(76), Note(79), Note(84)], 0.9f, Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.5f, 0.5f));
        b.Tone(0.44f, 0.95f, Note(48), 0.3f, Waveform.Sine, new Envelope(0.01f, 0.3f, 0.6f, 0.5f));
        return b.Build(nameof(WinJingle), 0.8f);
    }

    internal static AudioClip MakeLossJingle()
    {
        // Three falling steps and a long drooping note: the classic "oh no".
        var b = new SoundBuilder(1.6f);
        int[] steps = { 67, 66, 65 };
        for (int i = 0; i < steps.Length; i++)
            b.Tone(i * 0.26f, 0.24f, Note(steps[i]), 0.5f, Waveform.Square, new Envelope(0.01f, 0.08f, 0.6f, 0.06f));
        b.Sweep(0.78f, 0.8f, Note(64), Note(60), 0.5f, Waveform.Square, new Envelope(0.01f, 0.1f, 0.6f, 0.4f));
        b.Tone(0.78f, 0.8f, Note(40), 0.25f, Waveform.Sine, new Envelope(0.01f, 0.1f, 0.6f, 0.4f));
        return b.Build(nameof(LossJingle), 0.7f);
    }

    internal static AudioClip MakeMusic()
    {
        // Four bars at 96 beats a minute over C, A minor, F and G: soft pads, a walking bass and a
        // plucked pentatonic tune. Notes that ring past the end wrap round to the start of the loop.
        const float beat = 60f / 96f;
        const int bars = 4;
        var b = new SoundBuilder(bars * 4 * beat, loop: true);
        int[][] chords = { [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62] };
        int[] roots = { 48, 45, 41, 43 };
        int[] tune =
        {
            76, 79, 81, 79, 76, 74, 72, 74,
            76, 72, 69, 72, 74, 76, 74, 72,
            69, 72, 74, 72, 69, 67, 69, 72,
            74, 76, 79, 76, 74, 72, 74, 79,
        };
        Span<float> pad = stackalloc float[3];
        for (int bar = 0; bar < bars; bar++)
        {
            float at = bar * 4 * beat;
            for (int i = 0; i < 3; i++) pad[i] = Note(chords[bar][i]);
            b.Chord(at, 4 * beat + 0.3f, pad, 0.33f, Waveform.Triangle, Envelope.Pad(0.35f, 0.6f));
            b.Tone(at, 2 * beat, Note(roots[bar]), 0.3f, Waveform.Sine, new Envelope(0.02f, 0.3f, 0.7f, 0.15f));
            b.Tone(at + 2 * beat, 2 * beat, Note(roots[bar] + 7), 0.25f, Waveform.Sine, new Envelope(0.02f, 0.3f, 0.7f, 0.15f));
            for (int n = 0; n < 8; n++)
                b.Tone(at + n * beat / 2f, 0.5f, Note(tune[bar * 8 + n]), n % 2 == 0 ? 0.16f : 0.11f, Waveform.Sine, Envelope.Pluck(0.45f));
        }
        return b.Build(nameof(Music), 0.5f);
    }
}
