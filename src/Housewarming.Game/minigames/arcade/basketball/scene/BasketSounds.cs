using Housewarming.Engine.Audio;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>The court's sounds, made by code once per process.</summary>
public static class BasketSounds
{
    /// <summary>Three bounces of the ball, a little different in pitch, so a run of them does not sound mechanical.</summary>
    public static AudioClip[] Bounces =>
    [
        Synth.Cached("BasketBounce1", () => MakeBounce("BasketBounce1", 92f, 41)),
        Synth.Cached("BasketBounce2", () => MakeBounce("BasketBounce2", 104f, 42)),
        Synth.Cached("BasketBounce3", () => MakeBounce("BasketBounce3", 84f, 43)),
    ];

    /// <summary>The ball dropping clean through the net, and a bright chime for the points.</summary>
    public static AudioClip Swish => Synth.Cached(nameof(Swish), MakeSwish);

    /// <summary>A dull thud on the boards when a ball is lost.</summary>
    public static AudioClip Miss => Synth.Cached(nameof(Miss), MakeMiss);

    internal static AudioClip MakeBounce(string name, float pitch, int seed) => new SoundBuilder(0.22f)
        .Sweep(0f, 0.18f, pitch * 1.8f, pitch, 0.8f, Waveform.Sine, Envelope.Pluck(0.15f))
        .Noise(0f, 0.03f, 0.35f, Envelope.Pluck(0.025f), brightness: 0.35f, seed: seed)
        .Tone(0f, 0.06f, pitch * 5.3f, 0.12f, Waveform.Triangle, Envelope.Pluck(0.04f))
        .Build(name, 0.8f);

    internal static AudioClip MakeSwish() => new SoundBuilder(0.75f)
        .Noise(0f, 0.32f, 0.55f, new Envelope(0.05f, 0.2f, 0.2f, 0.08f), brightness: 0.9f, brightnessEnd: 0.3f, seed: 44)
        .Tone(0.12f, 0.4f, Synth.Note(88), 0.35f, Waveform.Triangle, Envelope.Pluck(0.35f))
        .Tone(0.2f, 0.5f, Synth.Note(95), 0.3f, Waveform.Triangle, Envelope.Pluck(0.45f))
        .Build(nameof(Swish), 0.8f);

    internal static AudioClip MakeMiss() => new SoundBuilder(0.35f)
        .Sweep(0f, 0.3f, 140f, 60f, 0.8f, Waveform.Sine, Envelope.Pluck(0.25f))
        .Tone(0.05f, 0.25f, Synth.Note(50), 0.25f, Waveform.Triangle, Envelope.Pluck(0.2f))
        .Build(nameof(Miss), 0.7f);
}
