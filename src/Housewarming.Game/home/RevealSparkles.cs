using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Home;

/// <summary>The moment a prop lands: a burst of sparkles over it and a soft chime.</summary>
public sealed class RevealSparkles : Component
{
    public ParticleBurst? Sparkles;
    public ParticleBurst? Glitter;
    public AudioSource? Chime;
    public AudioClip? ChimeClip;

    /// <summary>Bursts over <paramref name="at"/>, the middle of the prop that has just landed.</summary>
    public void Play(Vector3 at)
    {
        Transform.Position = at;
        Sparkles?.Play();
        Glitter?.Play();
        Chime?.PlayOneShot(ChimeClip);
    }

    /// <summary>True while any sparkle is still in the air.</summary>
    public bool IsPlaying => Sparkles is { IsPlaying: true } || Glitter is { IsPlaying: true };
}
