namespace Housewarming.Engine.Audio;

/// <summary>
/// The world's sound model: the master volume, the voices now sounding and a queue of what the sound
/// output must do, so the output mirrors the model without visiting every source. Playheads advance on
/// real time (times each source's pitch), so sound carries on while the game is paused — the music
/// keeps playing under a pause panel — and a clip ends on time even with no sound device.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    /// <summary>With no output taking commands, the queue is dropped when it reaches this size.</summary>
    public const int MaxQueuedCommands = 4096;

    /// <summary>Voices made with the system, more than the busiest scene sounds at once, so playing a sound makes none.</summary>
    public const int ReservedVoices = 32;

    readonly List<AudioVoice> voices = new(ReservedVoices);
    readonly List<AudioVoice> spare = new(ReservedVoices);
    readonly List<AudioSource> playingSources = new(ReservedVoices);
    // Room for a busy frame's commands (the output empties the queue every frame).
    readonly List<AudioCommand> commands = new(ReservedVoices * 2);
    float masterVolume = 1f;
    int nextVoiceId = 1;

    public AudioSystem()
    {
        for (int i = 0; i < ReservedVoices; i++) spare.Add(new AudioVoice());
    }

    /// <summary>Scales every sound, 0..1 (the listener's volume).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Sources with at least one voice sounding or paused.</summary>
    public IReadOnlyList<AudioSource> PlayingSources => playingSources;

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>What the output must do, oldest first, since it last called <see cref="ClearCommands"/>.</summary>
    public IReadOnlyList<AudioCommand> Commands => commands;

    public void ClearCommands() => commands.Clear();

    public override void AfterUpdate()
    {
        var clock = World.Clock;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            // A voice started this frame is first heard when the output starts it after the frame.
            if (v.Paused || v.StartFrame == clock.FrameCount) continue;
            v.Time += clock.RealDelta * v.Pitch;
            float length = v.Clip.Length;
            if (v.Time < length) continue;
            if (v.Loop && length > 0f) v.Time %= length;
            else Finish(v, AudioCommandKind.End);
        }
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, bool loop)
    {
        AudioVoice v;
        if (spare.Count > 0)
        {
            v = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else v = new AudioVoice();
        v.Id = nextVoiceId++;
        v.Source = source;
        v.Clip = clip;
        v.VolumeScale = Math.Max(0f, volumeScale);
        v.IsOneShot = oneShot;
        v.Loop = loop;
        v.Paused = false;
        v.Time = 0f;
        v.StartFrame = World.Clock.FrameCount;
        voices.Add(v);
        if (source.VoiceCount++ == 0) playingSources.Add(source);
        Queue(new AudioCommand(AudioCommandKind.Start, v.Id, clip, v.Volume, v.Pitch, loop));
        return v;
    }

    internal void Finish(AudioVoice v, AudioCommandKind how)
    {
        int index = IndexOf(voices, v);
        if (index < 0) return;
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        Queue(new AudioCommand(how, v.Id, null, 0f, 0f, false));
        var source = v.Source;
        if (source.MainVoice == v) source.MainVoice = null;
        if (--source.VoiceCount == 0 && IndexOf(playingSources, source) is >= 0 and var playing) playingSources.RemoveAt(playing);
        v.Source = null!;
        v.Clip = null!;
        spare.Add(v);
    }

    /// <summary>Stops every voice of <paramref name="source"/>.</summary>
    internal void StopAll(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0 && source.VoiceCount > 0; i--)
            if (i < voices.Count && voices[i].Source == source) Finish(voices[i], AudioCommandKind.Stop);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var v in voices)
        {
            if (v.Source != source || v.Paused == paused) continue;
            v.Paused = paused;
            Queue(new AudioCommand(paused ? AudioCommandKind.Pause : AudioCommandKind.Resume, v.Id, null, 0f, 0f, false));
        }
    }

    /// <summary>The source's volume, pitch, mute or looping changed: tell the output for each of its voices.</summary>
    internal void Changed(AudioSource source)
    {
        if (source.VoiceCount == 0) return;
        foreach (var v in voices)
            if (v.Source == source) Changed(v);
    }

    internal void Changed(AudioVoice v) => Queue(new AudioCommand(AudioCommandKind.Change, v.Id, null, v.Volume, v.Pitch, v.Loop));

    // By reference, as the lists hold each item once; List.IndexOf would make the type's equality comparer
    // the first time a sound ends, in the middle of a game.
    static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    void Queue(in AudioCommand command)
    {
        if (commands.Count >= MaxQueuedCommands) commands.Clear();
        commands.Add(command);
    }
}
