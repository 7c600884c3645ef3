using Housewarming.Engine.Audio;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>The parking game's sounds, made by code once per process.</summary>
public static class ParkingSounds
{
    /// <summary>A low four-cylinder hum that loops seamlessly; its pitch follows the revs.</summary>
    public static AudioClip EngineLoop => Synth.Cached(nameof(EngineLoop), MakeEngineLoop);

    /// <summary>The reverse beeper: beep, pause, looped.</summary>
    public static AudioClip ReverseBeep => Synth.Cached(nameof(ReverseBeep), MakeReverseBeep);

    /// <summary>A parked car's alarm: a siren whooping up and down twice.</summary>
    public static AudioClip CarAlarm => Synth.Cached(nameof(CarAlarm), MakeCarAlarm);

    /// <summary>The level's hit alert: a short double honk.</summary>
    public static AudioClip HitAlert => Synth.Cached(nameof(HitAlert), MakeHitAlert);

    /// <summary>A dull crunch for a hard bump.</summary>
    public static AudioClip Crash => Synth.Cached(nameof(Crash), MakeCrash);

    internal static AudioClip MakeEngineLoop()
    {
        var b = new SoundBuilder(0.5f, loop: true);
        b.Tone(0f, 0.5f, 52f, 0.45f, Waveform.Saw, Envelope.Flat);
        b.Tone(0f, 0.5f, 104f, 0.2f, Waveform.Square, Envelope.Flat);
        b.Tone(0f, 0.5f, 26f, 0.35f, Waveform.Sine, Envelope.Flat);
        b.Noise(0f, 0.5f, 0.12f, Envelope.Flat, brightness: 0.04f, seed: 71);
        return b.Build(nameof(EngineLoop), 0.5f);
    }

    internal static AudioClip MakeReverseBeep()
    {
        var b = new SoundBuilder(0.9f, loop: true);
        b.Tone(0f, 0.4f, 1250f, 0.5f, Waveform.Square, new Envelope(0.005f, 0.05f, 0.8f, 0.02f));
        return b.Build(nameof(ReverseBeep), 0.35f);
    }

    internal static AudioClip MakeCarAlarm()
    {
        var b = new SoundBuilder(1.6f);
        for (int i = 0; i < 2; i++)
        {
            b.Sweep(i * 0.8f, 0.4f, 700f, 1400f, 0.5f, Waveform.Square, Envelope.Pad(0.01f, 0.02f));
            b.Sweep(i * 0.8f + 0.4f, 0.4f, 1400f, 700f, 0.5f, Waveform.Square, Envelope.Pad(0.01f, 0.05f));
        }
        return b.Build(nameof(CarAlarm), 0.45f);
    }

    internal static AudioClip MakeHitAlert()
    {
        var b = new SoundBuilder(0.45f);
        ReadOnlySpan<float> honk = [415f, 523f];
        b.Chord(0f, 0.16f, honk, 0.4f, Waveform.Saw, new Envelope(0.005f, 0.05f, 0.8f, 0.03f));
        b.Chord(0.22f, 0.2f, honk, 0.4f, Waveform.Saw, new Envelope(0.005f, 0.05f, 0.8f, 0.05f));
        return b.Build(nameof(HitAlert), 0.6f);
    }

    internal static AudioClip MakeCrash()
    {
        var b = new SoundBuilder(0.5f);
        b.Noise(0f, 0.45f, 0.8f, Envelope.Pluck(0.3f), brightness: 0.35f, brightnessEnd: 0.05f, seed: 81);
        b.Sweep(0f, 0.3f, 120f, 50f, 0.7f, Waveform.Sine, Envelope.Pluck(0.25f));
        b.Noise(0.03f, 0.1f, 0.3f, Envelope.Pluck(0.06f), brightness: 0.9f, seed: 82);
        return b.Build(nameof(Crash), 0.8f);
    }
}
