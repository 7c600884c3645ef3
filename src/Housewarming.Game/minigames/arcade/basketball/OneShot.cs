using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>A sound played once on a temporary object named "sound", removed when the clip has played.</summary>
static class OneShot
{
    /// <summary>Plays under <paramref name="holder"/>, which must stay on while the clip plays.</summary>
    public static void Play(SceneObject holder, AudioClip clip, Vector3 at, float volume = 1f)
    {
        var world = holder.World;
        var sound = world.Create("sound", holder);
        sound.Transform.Position = at;
        var source = sound.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        source.PlayOneShot(clip, volume);
        world.Destroy(sound, clip.Length);
    }
}
