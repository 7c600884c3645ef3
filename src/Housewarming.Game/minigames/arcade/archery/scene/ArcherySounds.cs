using Housewarming.Engine.Audio;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>The range's effects, made by code once per process.</summary>
public static class ArcherySounds
{
    /// <summary>The creak of the string being drawn.</summary>
    public static AudioClip StringPull => Synth.Cached(nameof(StringPull), MakeStringPull);

    /// <summary>The twang of the string let go.</summary>
    public static AudioClip StringRelease => Synth.Cached(nameof(StringRelease), MakeStringRelease);

    /// <summary>The arrow's whoosh as it leaves.</summary>
    public static AudioClip ArrowSwoosh => Synth.Cached(nameof(ArrowSwoosh), MakeArrowSwoosh);

    /// <summary>A solid thock as the arrow goes into the straw.</summary>
    public static AudioClip TargetHit => Synth.Cached(nameof(TargetHit), MakeTargetHit);

    /// <summary>A dull thud as a miss goes into the ground or the bank.</summary>
    public static AudioClip MissHit => Synth.Cached(nameof(MissHit), MakeMissHit);

    internal static AudioClip MakeStringPull() => new SoundBuilder(0.5f)
        .Noise(0f, 0.45f, 0.25f, Envelope.Pad(0.15f, 0.2f), brightness: 0.15f, brightnessEnd: 0.35f, seed: 7)
        .Sweep(0f, 0.45f, 110f, 150f, 0.12f, Waveform.Triangle, Envelope.Pad(0.2f, 0.15f))
        .Build(nameof(StringPull), 0.5f);

    internal static AudioClip MakeStringRelease() => new SoundBuilder(0.35f)
        .Tone(0f, 0.3f, 196f, 0.55f, Waveform.Triangle, Envelope.Pluck(0.22f))
        .Tone(0f, 0.2f, 392f, 0.2f, Waveform.Sine, Envelope.Pluck(0.12f))
        .Noise(0f, 0.03f, 0.3f, Envelope.Pluck(0.02f), brightness: 0.6f, seed: 11)
        .Build(nameof(StringRelease), 0.8f);

    internal static AudioClip MakeArrowSwoosh() => new SoundBuilder(0.45f)
        .Noise(0.02f, 0.4f, 0.5f, new Envelope(0.08f, 0.1f, 0.4f, 0.2f), brightness: 0.7f, brightnessEnd: 0.2f, seed: 19)
        .Build(nameof(ArrowSwoosh), 0.6f);

    internal static AudioClip MakeTargetHit() => new SoundBuilder(0.25f)
        .Noise(0f, 0.05f, 0.7f, Envelope.Pluck(0.04f), brightness: 0.45f, seed: 23)
        .Tone(0f, 0.2f, 160f, 0.6f, Waveform.Sine, Envelope.Pluck(0.15f))
        .Tone(0f, 0.12f, 320f, 0.2f, Waveform.Triangle, Envelope.Pluck(0.08f))
        .Build(nameof(TargetHit), 0.9f);

    internal static AudioClip MakeMissHit() => new SoundBuilder(0.3f)
        .Noise(0f, 0.12f, 0.6f, Envelope.Pluck(0.1f), brightness: 0.15f, seed: 29)
        .Tone(0f, 0.18f, 80f, 0.5f, Waveform.Sine, Envelope.Pluck(0.14f))
        .Build(nameof(MissHit), 0.7f);
}
