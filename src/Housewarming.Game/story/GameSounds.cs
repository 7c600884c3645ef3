using Housewarming.Engine.Audio;

namespace Housewarming.Game.Story;

/// <summary>
/// The home game's sounds, made by code and built once per process. The common UI sounds and the
/// music come from the engine's set; the story's effects are made here.
/// </summary>
public static class GameSounds
{
    public static AudioClip Click => Synth.Click;

    public static AudioClip PopUp => Synth.Pop;

    public static AudioClip TypeLetter => Synth.Tick;

    public static AudioClip Win => Synth.WinJingle;

    public static AudioClip Loss => Synth.LossJingle;

    /// <summary>The gentle home track; it joins itself seamlessly when looped.</summary>
    public static AudioClip Music => Synth.Music;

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
}
