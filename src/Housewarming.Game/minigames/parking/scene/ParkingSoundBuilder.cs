/*
 * Builds one object holding an audio source and the SoundManager that plays through it, at the top
 * level of the world when no parent is given.
 */
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Game.Story;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>The car-parking game's click player, for its root object or a stand-alone parking scene.</summary>
public static class ParkingSoundBuilder
{
    public static SoundManager Build(World world, SceneObject? parent = null)
    {
        var obj = new SceneObject(world, "Sound Manager", parent);
        // Made before the manager, which needs it, and kept silent until asked to play.
        var source = obj.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        return obj.AddComponent<SoundManager>(s =>
        {
            s.generalAudio = source;
            s.clickSound = GameSounds.Click;
            s.rimChangeSound = GameSounds.RimChange;
        });
    }
}
