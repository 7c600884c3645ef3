namespace Housewarming.Engine.Audio;

/// <summary>One clip sounding on a source: the source's main clip or one of its one-shots.</summary>
public sealed class AudioVoice
{
    internal AudioVoice() { }

    /// <summary>Unique for the life of the world; sound outputs key their own voices by it.</summary>
    public int Id { get; internal set; }

    public AudioSource Source { get; internal set; } = null!;
    public AudioClip Clip { get; internal set; } = null!;
    public bool IsOneShot { get; internal set; }
    public bool Loop { get; internal set; }
    public bool Paused { get; internal set; }

    /// <summary>Playhead in seconds of the clip.</summary>
    public float Time { get; internal set; }

    internal float VolumeScale;
    internal long StartFrame;

    /// <summary>The voice's volume before the master volume: 0 while its source is muted.</summary>
    public float Volume => Source.Mute ? 0f : Math.Clamp(Source.Volume * VolumeScale, 0f, 1f);

    public float Pitch => Source.Pitch;
}
