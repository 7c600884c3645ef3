using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The clock shooter's sound player: its effects, each capped at <see cref="maxSimultaneousSounds"/> copies at
/// once (later copies quieter), and the mute and music preferences. Separate from the home game's player.
/// </summary>
public sealed class SoundManager1 : Component
{
    public const string MUTE_PREFERENCE = "MutePreference";
    public const string MUSIC_PREFERENCE = "MusicPreference";
    public const int MUTED = 1;
    public const int UN_MUTED = 0;
    public const int MUSIC_ON = 1;
    public const int MUSIC_OFF = 0;

    /// <summary>A copy holds its slot for this share of the clip's length.</summary>
    const float SlotShareOfClip = 0.7f;

    public static SoundManager1? Instance => Single<SoundManager1>.Instance;

    /// <summary>Raised with the new state whenever mute is toggled in this game.</summary>
    public static readonly WorldValue<Action<bool>> MuteStatusChanged = new();

    /// <summary>Raised with the new state whenever music is toggled in this game.</summary>
    public static readonly WorldValue<Action<bool>> MusicStatusChanged = new();

    public int maxSimultaneousSounds = 7;
    public Sound button = new();
    public Sound hitNormalClock = new();
    public Sound hitUnNormalClock = new();

    public PlayingState musicState = PlayingState.Stopped;

    AudioSource? audioSource;

    AudioSource? Source => audioSource ??= GetComponent<AudioSource>();

    protected override void Wake() => ClockSingleton.Register(this);

    protected override void Start() => SetMute(IsMuted());

    protected override void OnDestroy() => World.Singles.Unregister(this);

    public void PlaySound(Sound sound, bool autoScaleVolume = true, float maxVolumeScale = 1f)
    {
        if (sound.simultaneousPlayCount >= maxSimultaneousSounds) return;
        sound.simultaneousPlayCount++;
        float volume = autoScaleVolume ? maxVolumeScale / sound.simultaneousPlayCount : maxVolumeScale;
        Source?.PlayOneShot(sound.clip, volume);
        slots.Add(new Slot(sound, Time.Now + SlotShareOfClip * (sound.clip?.Length ?? 0f), Time.FrameCount));
    }

    /// <summary>A copy's hold on its sound's count, given back in a later frame once its share of the clip has played.</summary>
    readonly record struct Slot(Sound Sound, double FreeAt, long From);

    // Room for every effect at its cap, so the slots never grow in play.
    readonly List<Slot> slots = new(32);

    protected override void LateUpdate()
    {
        long frame = Time.FrameCount;
        double now = Time.Now;
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            var slot = slots[i];
            if (slot.From >= frame || now < slot.FreeAt - 1e-7) continue;
            slot.Sound.simultaneousPlayCount--;
            slots.RemoveAt(i);
        }
    }

    public bool IsMuted() => World.Prefs.GetInt(MUTE_PREFERENCE, UN_MUTED) == MUTED;

    public void SetMute(bool isMuted)
    {
        if (Source is { } source) source.Mute = isMuted;
    }

    public void ToggleMute()
    {
        bool muted = !IsMuted();
        World.Prefs.SetInt(MUTE_PREFERENCE, muted ? MUTED : UN_MUTED);
        World.Prefs.Save();
        MuteStatusChanged[World]?.Invoke(muted);
        SetMute(muted);
    }

    public bool IsMusicOff() => World.Prefs.GetInt(MUSIC_PREFERENCE, MUSIC_ON) == MUSIC_OFF;

    public void ToggleMusic()
    {
        bool turnOn = IsMusicOff();
        World.Prefs.SetInt(MUSIC_PREFERENCE, turnOn ? MUSIC_ON : MUSIC_OFF);
        World.Prefs.Save();
        if (turnOn) ResumeMusic();
        else PauseMusic();
        MusicStatusChanged[World]?.Invoke(turnOn);
    }

    public void PlayMusic(Sound music, bool loop = true)
    {
        if (IsMusicOff() || Source is not { } source) return;
        source.Clip = music.clip;
        source.Loop = loop;
        source.Play();
        musicState = PlayingState.Playing;
    }

    public void PauseMusic()
    {
        if (musicState != PlayingState.Playing) return;
        Source?.Pause();
        musicState = PlayingState.Paused;
    }

    public void ResumeMusic()
    {
        if (musicState != PlayingState.Paused) return;
        Source?.UnPause();
        musicState = PlayingState.Playing;
    }

    public void StopMusic()
    {
        Source?.Stop();
        musicState = PlayingState.Stopped;
    }
}
