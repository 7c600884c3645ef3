using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Game.Story;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Story.Scene;

/// <summary>The home scene's sound player with every clip set, and its background music object.</summary>
public static class HomeSoundBuilder
{
    public const float MusicVolume = 0.35f;

    /// <param name="musicOn">Whether the music object is shown (and so playing) when the scene starts.</param>
    public static VeltSoundManager Build(World world, SceneObject? parent = null, bool musicOn = true)
    {
        var player = new SceneObject(world, "Sound Manager", parent);
        player.AddComponent<AudioSource>(a => a.PlayOnAwake = false);

        var music = new SceneObject(world, "Background Music", player);
        music.AddComponent<AudioSource>(a =>
        {
            a.Clip = GameSounds.Music;
            a.Loop = true;
            a.Volume = MusicVolume;
        });
        music.SetActive(musicOn);

        return player.AddComponent<VeltSoundManager>(m =>
        {
            m.AirPlaneclip = GameSounds.Airplane;
            m.AirportAnnouncmentClip = GameSounds.AirportAnnouncement;
            m.CarGoClip = GameSounds.CarGo;
            m.CarDoorClip = GameSounds.CarDoor;
            m.TypeLetterClip = GameSounds.TypeLetter;
            m.PopUpClip = GameSounds.PopUp;
            m.ClickClip = GameSounds.Click;
            m.WinClip = GameSounds.Win;
            m.LossClip = GameSounds.Loss;
            m.BgMusic = music;
        });
    }
}
