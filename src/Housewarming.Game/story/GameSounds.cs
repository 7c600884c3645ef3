using Housewarming.Engine.Audio;

namespace Housewarming.Game.Story;

/// <summary>The game's sounds, made by code and built once per process: the common UI sounds, the jingles, the music and the story's effects.</summary>
public static class GameSounds
{
    /// <summary>A button press.</summary>
    public static AudioClip Click => Synth.Cached(nameof(Click), MakeClick);

    /// <summary>Something popping into view.</summary>
    public static AudioClip PopUp => Synth.Cached(nameof(PopUp), MakePop);

    /// <summary>One typed letter.</summary>
    public static AudioClip TypeLetter => Synth.Cached(nameof(TypeLetter), MakeTick);

    public static AudioClip Win => Synth.Cached(nameof(Win), MakeWinJingle);

    public static AudioClip Loss => Synth.Cached(nameof(Loss), MakeLossJingle);

    /// <summary>The gentle home track; it joins itself seamlessly when looped.</summary>
    public static AudioClip Music => Synth.Cached(nameof(Music), MakeMusic);

    /// <summary>A jet passing overhead: the roar swells, brightens, then drops in pitch as it goes.</summary>
    public static AudioClip Airplane => Synth.Cached(nameof(Airplane), MakeAirplane);

    /// <summary>The terminal's three-note chime, a murmured announcement, and a closing chime.</summary>
    public static AudioClip AirportAnnouncement => Synth.Cached(nameof(AirportAnnouncement), MakeAirportAnnouncement);

    /// <summary>A car engine revving up through two gears and pulling away.</summary>
    public static AudioClip CarGo => Synth.Cached(nameof(CarGo), MakeCarGo);

    /// <summary>A latch click and a solid thunk.</summary>
    public static AudioClip CarDoor => Synth.Cached(nameof(CarDoor), MakeCarDoor);

    /// <summary>A quick ratchet as the garage swaps a wheel rim.</summary>
    public static AudioClip RimChange => Synth.Cached(nameof(RimChange), MakeRimChange);

    internal static AudioClip MakeAirplane()
    {
        var b = new SoundBuilder(4.2f);
        // Approach and departure are two noise layers crossfading at the pass, so the hiss can brighten then dull.
        b.Noise(0f, 2.4f, 0.7f, new Envelope(1.9f, 0f, 1f, 0.5f), brightness: 0.03f, brightnessEnd: 0.16f, seed: 21);
        b.Noise(1.9f, 2.3f, 0.7f, new Envelope(0.5f, 0f, 1f, 1.7f), brightness: 0.16f, brightnessEnd: 0.025f, seed: 22);
        b.Sweep(0f, 2.1f, 820f, 780f, 0.06f, Waveform.Sine, new Envelope(1.8f, 0f, 1f, 0.2f));
        b.Sweep(2f, 2.2f, 780f, 540f, 0.06f, Waveform.Sine, new Envelope(0.2f, 0f, 1f, 1.8f));
        b.Sweep(0f, 4.2f, 120f, 78f, 0.18f, Waveform.Saw, Envelope.Pad(1.7f, 1.9f));
        return b.Build(nameof(Airplane), 0.75f);
    }

    internal static AudioClip MakeAirportAnnouncement()
    {
        var b = new SoundBuilder(5.6f);
        Bell(b, 0f, Synth.Note(72));
        Bell(b, 0.45f, Synth.Note(76));
        Bell(b, 0.9f, Synth.Note(79));

        // A voice through a ceiling speaker: muffled syllables rising and falling like a sentence.
        int[] pitches = { 180, 200, 190, 170, 210, 220, 195, 175, 185, 205, 190, 160, 175, 195, 180, 150 };
        float at = 2.0f;
        for (int i = 0; i < pitches.Length; i++)
        {
            float length = i % 3 == 2 ? 0.2f : 0.13f;
            b.Sweep(at, length, pitches[i], pitches[i] * 0.92f, 0.16f, Waveform.Triangle, new Envelope(0.02f, 0.05f, 0.6f, 0.04f));
            b.Tone(at, length, pitches[i] * 3.1f, 0.04f, Waveform.Sine, new Envelope(0.02f, 0.05f, 0.5f, 0.04f));
            b.Noise(at, 0.03f, 0.05f, Envelope.Pluck(0.025f), brightness: 0.25f, seed: 30 + i);
            at += length + (i % 4 == 3 ? 0.12f : 0.03f);
        }

        Bell(b, 4.55f, Synth.Note(79));
        Bell(b, 4.95f, Synth.Note(72));
        return b.Build(nameof(AirportAnnouncement), 0.8f);
    }

    static void Bell(SoundBuilder b, float at, float hz)
    {
        b.Tone(at, 1.1f, hz, 0.5f, Waveform.Sine, Envelope.Pluck(1.0f));
        b.Tone(at, 0.7f, hz * 2f, 0.16f, Waveform.Sine, Envelope.Pluck(0.6f));
        b.Tone(at, 0.3f, hz * 3f, 0.06f, Waveform.Sine, Envelope.Pluck(0.25f));
    }

    internal static AudioClip MakeCarGo()
    {
        var b = new SoundBuilder(3f);
        b.Sweep(0f, 1f, 55f, 100f, 0.45f, Waveform.Saw, new Envelope(0.06f, 0f, 1f, 0.12f));
        b.Sweep(0f, 1f, 27.5f, 50f, 0.35f, Waveform.Sine, new Envelope(0.06f, 0f, 1f, 0.12f));
        // Second gear: the revs drop, climb again and fade as the car drives off.
        b.Sweep(0.9f, 2.1f, 70f, 125f, 0.45f, Waveform.Saw, new Envelope(0.1f, 0f, 1f, 1.6f));
        b.Sweep(0.9f, 2.1f, 35f, 62f, 0.35f, Waveform.Sine, new Envelope(0.1f, 0f, 1f, 1.6f));
        b.Noise(0.2f, 2.8f, 0.3f, Envelope.Pad(0.5f, 1.8f), brightness: 0.06f, brightnessEnd: 0.02f, seed: 41);
        return b.Build(nameof(CarGo), 0.75f);
    }

    internal static AudioClip MakeCarDoor()
    {
        // The door panel rings on a little after the thunk, so the body has a short sustain.
        var body = new Envelope(0.002f, 0.1f, 0.15f, 0.1f);
        var b = new SoundBuilder(0.32f);
        b.Noise(0f, 0.015f, 0.5f, Envelope.Pluck(0.012f), brightness: 0.9f, seed: 51);
        b.Sweep(0.01f, 0.31f, 150f, 60f, 0.9f, Waveform.Sine, body);
        b.Noise(0.01f, 0.31f, 0.4f, body, brightness: 0.07f, seed: 52);
        b.Tone(0.05f, 0.03f, 2200f, 0.12f, Waveform.Square, Envelope.Pluck(0.02f));
        return b.Build(nameof(CarDoor), 0.8f);
    }

    internal static AudioClip MakeRimChange()
    {
        var b = new SoundBuilder(0.3f);
        for (int i = 0; i < 4; i++)
        {
            float at = i * 0.045f;
            b.Noise(at, 0.012f, 0.5f, Envelope.Pluck(0.01f), brightness: 0.7f, seed: 61 + i);
            b.Tone(at, 0.025f, 1500f + i * 120f, 0.2f, Waveform.Triangle, Envelope.Pluck(0.02f));
        }
        b.Noise(0f, 0.28f, 0.2f, Envelope.Pad(0.1f, 0.15f), brightness: 0.05f, brightnessEnd: 0.4f, seed: 65);
        return b.Build(nameof(RimChange), 0.6f);
    }

    internal static AudioClip MakeClick() => new SoundBuilder(0.05f)
        .Noise(0f, 0.012f, 0.6f, Envelope.Pluck(0.01f), brightness: 0.6f, seed: 11)
        .Tone(0f, 0.04f, 1800f, 0.5f, Waveform.Sine, Envelope.Pluck(0.03f))
        .Build(nameof(Click), 0.7f);

    internal static AudioClip MakePop() => new SoundBuilder(0.14f)
        .Sweep(0f, 0.12f, 320f, 960f, 0.7f, Waveform.Sine, new Envelope(0.004f, 0.1f, 0f, 0.015f))
        .Noise(0f, 0.02f, 0.15f, Envelope.Pluck(0.015f), brightness: 0.3f, seed: 12)
        .Build(nameof(PopUp), 0.7f);

    internal static AudioClip MakeTick() => new SoundBuilder(0.035f)
        .Noise(0f, 0.01f, 0.5f, Envelope.Pluck(0.008f), brightness: 0.8f, seed: 13)
        .Tone(0f, 0.025f, 3200f, 0.25f, Waveform.Triangle, Envelope.Pluck(0.02f))
        .Build(nameof(TypeLetter), 0.45f);

    internal static AudioClip MakeWinJingle()
    {
        // A rising C major arpeggio landing on a bright held chord.
        var b = new SoundBuilder(1.4f);
        int[] steps = { 72, 76, 79, 84 };
        for (int i = 0; i < steps.Length; i++)
        {
            float at = i * 0.11f;
            b.Tone(at, 0.3f, Synth.Note(steps[i]), 0.5f, Waveform.Triangle, Envelope.Pluck(0.28f));
            b.Tone(at, 0.3f, Synth.Note(steps[i] + 12), 0.12f, Waveform.Sine, Envelope.Pluck(0.2f));
        }
        b.Chord(0.44f, 0.95f, [Synth.Note(72), Synth.Note(76), Synth.Note(79), Synth.Note(84)], 0.9f, Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.5f, 0.5f));
        b.Tone(0.44f, 0.95f, Synth.Note(48), 0.3f, Waveform.Sine, new Envelope(0.01f, 0.3f, 0.6f, 0.5f));
        return b.Build(nameof(Win), 0.8f);
    }

    internal static AudioClip MakeLossJingle()
    {
        // Three falling steps and a long drooping note: the classic "oh no".
        var b = new SoundBuilder(1.6f);
        int[] steps = { 67, 66, 65 };
        for (int i = 0; i < steps.Length; i++)
            b.Tone(i * 0.26f, 0.24f, Synth.Note(steps[i]), 0.5f, Waveform.Square, new Envelope(0.01f, 0.08f, 0.6f, 0.06f));
        b.Sweep(0.78f, 0.8f, Synth.Note(64), Synth.Note(60), 0.5f, Waveform.Square, new Envelope(0.01f, 0.1f, 0.6f, 0.4f));
        b.Tone(0.78f, 0.8f, Synth.Note(40), 0.25f, Waveform.Sine, new Envelope(0.01f, 0.1f, 0.6f, 0.4f));
        return b.Build(nameof(Loss), 0.7f);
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
            for (int i = 0; i < 3; i++) pad[i] = Synth.Note(chords[bar][i]);
            b.Chord(at, 4 * beat + 0.3f, pad, 0.33f, Waveform.Triangle, Envelope.Pad(0.35f, 0.6f));
            b.Tone(at, 2 * beat, Synth.Note(roots[bar]), 0.3f, Waveform.Sine, new Envelope(0.02f, 0.3f, 0.7f, 0.15f));
            b.Tone(at + 2 * beat, 2 * beat, Synth.Note(roots[bar] + 7), 0.25f, Waveform.Sine, new Envelope(0.02f, 0.3f, 0.7f, 0.15f));
            for (int n = 0; n < 8; n++)
                b.Tone(at + n * beat / 2f, 0.5f, Synth.Note(tune[bar * 8 + n]), n % 2 == 0 ? 0.16f : 0.11f, Waveform.Sine, Envelope.Pluck(0.45f));
        }
        return b.Build(nameof(Music), 0.5f);
    }
}
