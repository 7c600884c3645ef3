using Housewarming.Engine.Audio;

namespace Housewarming.Game.Home.Scene;

/// <summary>The soft chime of a prop landing: two bell notes a fifth apart with a shimmer on top, made once per process.</summary>
public static class LandingChime
{
    public static AudioClip Clip => Synth.Cached("LandingChime", Make);

    static AudioClip Make()
    {
        var b = new SoundBuilder(1.6f);
        Bell(b, 0f, Synth.Note(84), 0.32f);
        Bell(b, 0.12f, Synth.Note(91), 0.26f);
        b.Tone(0.12f, 0.9f, Synth.Note(96), 0.05f, Waveform.Sine, Envelope.Pluck(0.8f));
        return b.Build("LandingChime", 0.55f);
    }

    static void Bell(SoundBuilder b, float at, float hz, float volume)
    {
        b.Tone(at, 1.3f, hz, volume, Waveform.Sine, Envelope.Pluck(1.2f));
        b.Tone(at, 0.6f, hz * 2f, volume * 0.25f, Waveform.Sine, Envelope.Pluck(0.5f));
    }
}
