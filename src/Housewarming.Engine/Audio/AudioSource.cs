namespace Housewarming.Engine.Audio;

/// <summary>
/// Plays clips from its object: one main clip (<see cref="Play"/>, optionally looping) and any number
/// of overlapping one-shots. Playback follows real time, times <see cref="Pitch"/>, so it goes on while
/// the game is paused. Disabling or destroying the source stops everything it plays; a disabled
/// source does not start anything.
/// </summary>
public sealed class AudioSource : Component
{
    [Copied] AudioClip? clip;
    [Copied] float volume = 1f;
    [Copied] float pitch = 1f;
    [Copied] bool loop;
    [Copied] bool mute;

    internal AudioVoice? MainVoice;
    internal int VoiceCount;

    /// <summary>Plays <see cref="Clip"/> each time the source becomes enabled, the first time included.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The main clip. Changing it stops the main clip if it is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            if (MainVoice is not null) Audio.Finish(MainVoice, AudioCommandKind.Stop);
            clip = value;
        }
    }

    /// <summary>0..1; one-shots play at this times their own scale.</summary>
    public float Volume
    {
        get => volume;
        set => Set(ref volume, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f);
    }

    /// <summary>Playback speed and pitch together: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => Set(ref pitch, float.IsFinite(value) ? Math.Max(0f, value) : 1f);
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            if (MainVoice is null) return;
            MainVoice.Loop = value;
            Audio.Changed(MainVoice);
        }
    }

    /// <summary>A muted source goes on playing, silently.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            if (Owner is not null) Audio.Changed(this);
        }
    }

    /// <summary>The main clip is sounding (not paused, not finished).</summary>
    public bool IsPlaying => MainVoice is { Paused: false };

    public bool IsPaused => MainVoice is { Paused: true };

    /// <summary>The main clip's playhead in seconds; 0 when it is not playing (hides the clock shorthand).</summary>
    public new float Time => MainVoice?.Time ?? 0f;

    AudioSystem Audio => World.Audio;

    /// <summary>Starts the main clip from the beginning, cutting off a previous run of it.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled) return;
        if (MainVoice is not null) Audio.Finish(MainVoice, AudioCommandKind.Stop);
        MainVoice = Audio.Start(this, clip, 1f, oneShot: false, loop);
    }

    /// <summary>Plays <paramref name="oneShot"/> once on top of whatever this source already plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled) return;
        Audio.Start(this, oneShot, float.IsFinite(volumeScale) ? volumeScale : 0f, oneShot: true, loop: false);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (VoiceCount > 0) Audio.StopAll(this);
    }

    public void Pause()
    {
        if (VoiceCount > 0) Audio.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (VoiceCount > 0) Audio.SetPaused(this, false);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        if (Owner is not null) Audio.Changed(this);
    }
}
