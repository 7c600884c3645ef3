using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// A sound played once on an object named "sound", gone when the clip has played: a copy of the court's sound
/// template from its pools, which the next sound takes again, or (without them) an object made and removed.
/// </summary>
static class OneShot
{
    public const string Name = "sound";

    /// <summary>Plays at <paramref name="at"/>; the pools' object, or else <paramref name="holder"/>, must stay on while the clip plays.</summary>
    public static void Play(SharedPools? pools, SceneObject? template, SceneObject holder, AudioClip clip, Vector3 at, float volume = 1f)
    {
        SceneObject sound;
        if (pools is not null && template is not null) sound = pools.For(template, pools.Owner).Take(returnAfter: clip.Length);
        else
        {
            sound = Make(holder);
            holder.World.Destroy(sound, clip.Length);
        }
        sound.Transform.Position = at;
        sound.RequireComponent<AudioSource>().PlayOneShot(clip, volume);
    }

    /// <summary>The object a sound plays on: an audio source that waits to be told what to play.</summary>
    public static SceneObject Make(SceneObject parent)
    {
        var sound = parent.World.Create(Name, parent);
        sound.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        return sound;
    }
}
