using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// A sound played once on an object named "sound" under a holder, switched off when the clip has played and
/// reused by the next sound there.
/// </summary>
static class OneShot
{
    public const string Name = "sound";

    /// <summary>Plays under <paramref name="holder"/>, which must stay on while the clip plays.</summary>
    public static void Play(SceneObject holder, AudioClip clip, Vector3 at, float volume = 1f)
    {
        var sound = FreeSound(holder) ?? Make(holder);
        sound.Transform.Position = at;
        sound.RequireComponent<PooledEffect>().Begin(clip.Length);
        sound.RequireComponent<AudioSource>().PlayOneShot(clip, volume);
    }

    /// <summary>Makes a sound object under <paramref name="holder"/> ahead of the first sound, so the first one played makes no garbage.</summary>
    public static void Warm(SceneObject holder)
    {
        if (FreeSound(holder) is null) Make(holder).SetActive(false);
    }

    static SceneObject? FreeSound(SceneObject holder)
    {
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i);
            if (!child.ActiveSelf && child.Name == Name && child.GetComponent<PooledEffect>() is not null) return child;
        }
        return null;
    }

    static SceneObject Make(SceneObject holder)
    {
        var sound = holder.World.Create(Name, holder);
        sound.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        sound.AddComponent<PooledEffect>();
        return sound;
    }
}
