using Housewarming.Engine;

namespace Housewarming.Desktop.Audio;

/// <summary>Plays the world's sound through the sound device, or stays silent when there is none.</summary>
public sealed class AudioOutput : IDisposable
{
    public AudioOutput(bool mute) { }

    /// <summary>Once per frame after the world stepped.</summary>
    public void Update(World world) { }

    public void Dispose() { }
}
