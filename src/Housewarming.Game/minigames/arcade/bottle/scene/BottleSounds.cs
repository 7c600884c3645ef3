/*
 * Synthesises the shooter's sounds by layering noise, tones and sweeps in a SoundBuilder. Each
 * public property asks Synth.Cached for its clip by name, with the matching Make method as the
 * recipe; calling a Make method directly builds the clip anew. The cache names must stay different
 * from one another, or two sounds would share an entry.
 */
using Housewarming.Engine.Audio;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>The bottle shooter's effects, made by code once per process.</summary>
public static class BottleSounds
{
    /// <summary>A sharp crack with a low thump under it.</summary>
    public static AudioClip Fire => Synth.Cached("BottleFire", MakeFire);

    /// <summary>The magazine sliding out and clicking home.</summary>
    public static AudioClip Reload => Synth.Cached("BottleReload", MakeReload);

    /// <summary>The dry click of a trigger on an empty magazine.</summary>
    public static AudioClip Empty => Synth.Cached("BottleEmpty", MakeEmpty);

    /// <summary>A bullet thudding into wood.</summary>
    public static AudioClip Miss => Synth.Cached("BottleMiss", MakeMiss);

    /// <summary>Glass bursting and its pieces tinkling down.</summary>
    public static AudioClip Shatter => Synth.Cached("BottleShatter", MakeShatter);

    /// <summary>
    /// Bright 0.05 s noise is the crack, duller 0.38 s noise the tail, and a sine falling from 170
    /// to 45 Hz the thump; all start at 0 and end within the 0.42 s clip.
    /// </summary>
    internal static AudioClip MakeFire() => new SoundBuilder(0.42f)
        .Noise(0f, 0.05f, 1f, Envelope.Pluck(0.04f), brightness: 0.95f, seed: 41)
        .Noise(0f, 0.38f, 0.55f, Envelope.Pluck(0.22f), brightness: 0.5f, brightnessEnd: 0.08f, seed: 42)
        .Sweep(0f, 0.16f, 170f, 45f, 0.9f, Waveform.Sine, Envelope.Pluck(0.13f))
        .Build("BottleFire", 0.9f);

    internal static AudioClip MakeReload() => new SoundBuilder(0.5f)
        .Noise(0f, 0.12f, 0.25f, Envelope.Pluck(0.1f), brightness: 0.35f, seed: 43)
        .Tone(0.02f, 0.03f, 2100f, 0.35f, Waveform.Square, Envelope.Pluck(0.02f))
        .Noise(0.3f, 0.03f, 0.7f, Envelope.Pluck(0.02f), brightness: 0.8f, seed: 44)
        .Tone(0.3f, 0.05f, 1400f, 0.45f, Waveform.Square, Envelope.Pluck(0.04f))
        .Tone(0.33f, 0.08f, 700f, 0.3f, Waveform.Triangle, Envelope.Pluck(0.06f))
        .Build("BottleReload", 0.7f);

    internal static AudioClip MakeEmpty() => new SoundBuilder(0.06f)
        .Noise(0f, 0.015f, 0.6f, Envelope.Pluck(0.012f), brightness: 0.9f, seed: 45)
        .Tone(0f, 0.04f, 2600f, 0.3f, Waveform.Square, Envelope.Pluck(0.025f))
        .Build("BottleEmpty", 0.5f);

    internal static AudioClip MakeMiss() => new SoundBuilder(0.16f)
        .Noise(0f, 0.08f, 0.7f, Envelope.Pluck(0.05f), brightness: 0.3f, seed: 46)
        .Tone(0f, 0.12f, 190f, 0.6f, Waveform.Triangle, Envelope.Pluck(0.08f))
        .Build("BottleMiss", 0.6f);

    internal static AudioClip MakeShatter()
    {
        var b = new SoundBuilder(0.9f)
            .Noise(0f, 0.09f, 1f, Envelope.Pluck(0.07f), brightness: 1f, seed: 47)
            .Noise(0.02f, 0.4f, 0.35f, Envelope.Pluck(0.25f), brightness: 0.9f, brightnessEnd: 0.6f, seed: 48);
        // Pieces landing: bright short rings, thinning out.
        float[] at = [0.03f, 0.07f, 0.1f, 0.16f, 0.21f, 0.29f, 0.36f, 0.47f, 0.58f];
        // Paired with the start times by index, so a shorter array here would throw in the loop.
        float[] hz = [4200f, 5600f, 3300f, 6100f, 4700f, 3900f, 5200f, 4400f, 6400f];
        // Gain falls from 0.22 to about 0.097 at i = 8, while the pluck grows from 0.08 to 0.16.
        // The last ring runs from 0.58 to 0.76 s, inside the 0.9 s clip. Tone's result is dropped,
        // so this relies on b being changed in place.
        for (int i = 0; i < at.Length; i++)
            b.Tone(at[i], 0.18f, hz[i], 0.22f * (1f - i * 0.07f), Waveform.Sine, Envelope.Pluck(0.08f + 0.01f * i));
        return b.Build("BottleShatter", 0.8f);
    }
}
