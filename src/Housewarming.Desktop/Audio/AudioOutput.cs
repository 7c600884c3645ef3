using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Desktop.Audio;

/// <summary>
/// Plays the world's sound through the sound device by following the audio model's command queue,
/// or stays silent when there is no device (one log line, then nothing).
/// </summary>
public sealed class AudioOutput : IDisposable
{
    ISoundDevice? device;
    readonly bool mute;
    readonly Dictionary<AudioClip, int> clips = new();
    readonly Dictionary<int, int> voices = new();
    /// <summary>
    /// Starts at -1 so that even a muted output, whose master is 0, sends its volume on the first
    /// update.
    /// </summary>
    float appliedMaster = -1f;
    bool silenceReported;

    public AudioOutput(bool mute) : this(mute, new RaylibSoundDevice()) { }

    internal AudioOutput(bool mute, ISoundDevice device)
    {
        this.mute = mute;
        bool open;
        // A native library that is missing or will not load counts as no device; other exceptions
        // pass through.
        try { open = QuietStartup.Run(device.Open); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            open = false;
        }
        this.device = open ? device : null;
    }

    /// <summary>No sound device: the model runs, nothing is heard.</summary>
    public bool IsSilent => device is null;

    /// <summary>Once per frame after the world stepped.</summary>
    public void Update(World world)
    {
        var audio = world.Audio;
        if (device is null)
        {
            // Asked for silence with --mute, the player loses nothing: the line is for the log file only.
            if (!silenceReported) world.Log.Write("No sound device: the game plays silently.", mute ? LogSeverity.Info : LogSeverity.Warning);
            silenceReported = true;
            audio.ClearCommands();
            return;
        }

        float master = mute ? 0f : audio.MasterVolume;
        if (master != appliedMaster)
        {
            device.SetMasterVolume(master);
            appliedMaster = master;
        }

        var commands = audio.Commands;
        for (int i = 0; i < commands.Count; i++) Apply(commands[i]);
        audio.ClearCommands();
        device.Update();
    }

    void Apply(in AudioCommand c)
    {
        if (c.Kind == AudioCommandKind.Start)
        {
            if (c.Clip is null) return;
            if (!clips.TryGetValue(c.Clip, out int clip)) clips[c.Clip] = clip = device!.Load(c.Clip);
            voices[c.Voice] = device!.Play(clip, c.Volume, c.Pitch, c.Loop);
            return;
        }
        // A voice whose Start had no clip, or that was already released, has no entry, so later
        // commands for it are dropped.
        if (!voices.TryGetValue(c.Voice, out int voice)) return;
        switch (c.Kind)
        {
            case AudioCommandKind.Stop or AudioCommandKind.End:
                device!.Release(voice, cut: c.Kind == AudioCommandKind.Stop);
                voices.Remove(c.Voice);
                break;
            case AudioCommandKind.Pause or AudioCommandKind.Resume:
                device!.SetPaused(voice, c.Kind == AudioCommandKind.Pause);
                break;
            case AudioCommandKind.Change:
                device!.Change(voice, c.Volume, c.Pitch, c.Loop);
                break;
        }
    }

    public void Dispose()
    {
        device?.Dispose();
        device = null;
        // Later updates take the silent path; this keeps them from logging a missing device.
        silenceReported = true;
        clips.Clear();
        voices.Clear();
    }
}
