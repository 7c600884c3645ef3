using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>One effect of the clock shooter's sound player and how many copies of it are playing now.</summary>
public sealed class Sound : ICopiedWithTemplate
{
    public AudioClip? clip;
    public int simultaneousPlayCount;

    public Sound() { }

    public Sound(AudioClip? clip) => this.clip = clip;

    // A copied player counts its own copies, so it must not share the template's counters.
    object ICopiedWithTemplate.CopyFor(CloneMap map) => new Sound(clip);
}
