using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>In a stand-alone level: plays the ambient sound when the settings have it on.</summary>
public sealed class SettingsLoader : Component
{
    public AudioSource? AmbiantSound;

    protected override void Start()
    {
        if (AmbiantSound is null) return;
        if (World.Prefs.GetInt(Settings.AmbientSoundKey) == Settings.On) AmbiantSound.Play();
        else AmbiantSound.Stop();
    }
}
