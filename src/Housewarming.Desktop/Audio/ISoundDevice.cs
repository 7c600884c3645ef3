using Housewarming.Engine.Audio;

namespace Housewarming.Desktop.Audio;

/// <summary>The few things the sound output asks of a sound device; handles are the device's own numbers.</summary>
internal interface ISoundDevice : IDisposable
{
    /// <summary>Opens the device; false when there is none (the game then plays silently).</summary>
    bool Open();

    /// <summary>Uploads a clip once; every later voice of it refers to the handle.</summary>
    int Load(AudioClip clip);

    int Play(int clip, float volume, float pitch, bool loop);

    void Change(int voice, float volume, float pitch, bool loop);

    void SetPaused(int voice, bool paused);

    /// <summary>Lets go of a voice: cut off now, or left to finish its last samples.</summary>
    void Release(int voice, bool cut);

    void SetMasterVolume(float volume);

    /// <summary>Once a frame: feeds streamed loops.</summary>
    void Update();
}
