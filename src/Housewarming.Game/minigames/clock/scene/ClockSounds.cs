using Housewarming.Game.Story;
using Housewarming.Engine.Audio;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>The clock shooter's effects, made by code once per process.</summary>
public static class ClockSounds
{
    public static AudioClip Button => GameSounds.Click;

    /// <summary>A wooden tock as a bullet enters a normal clock.</summary>
    public static AudioClip HitNormalClock => Synth.Cached(nameof(HitNormalClock), MakeHitNormalClock);

    /// <summary>A bright two-note chime as a bullet enters a special clock.</summary>
    public static AudioClip HitUnNormalClock => Synth.Cached(nameof(HitUnNormalClock), MakeHitUnNormalClock);

    internal static AudioClip MakeHitNormalClock() => new SoundBuilder(0.16f)
        .Noise(0f, 0.015f, 0.5f, Envelope.Pluck(0.012f), brightness: 0.5f, seed: 31)
        .Tone(0f, 0.14f, 820f, 0.6f, Waveform.Triangle, Envelope.Pluck(0.09f))
        .Tone(0f, 0.1f, 1640f, 0.15f, Waveform.Sine, Envelope.Pluck(0.05f))
        .Build(nameof(HitNormalClock), 0.75f);

    internal static AudioClip MakeHitUnNormalClock() => new SoundBuilder(0.42f)
        .Tone(0f, 0.2f, Synth.Note(84), 0.45f, Waveform.Triangle, Envelope.Pluck(0.18f))
        .Tone(0.09f, 0.32f, Synth.Note(91), 0.45f, Waveform.Triangle, Envelope.Pluck(0.28f))
        .Tone(0.09f, 0.32f, Synth.Note(103), 0.1f, Waveform.Sine, Envelope.Pluck(0.2f))
        .Build(nameof(HitUnNormalClock), 0.75f);
}
