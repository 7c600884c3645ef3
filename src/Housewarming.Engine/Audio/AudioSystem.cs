namespace Housewarming.Engine.Audio;

/// <summary>Master volume and the sources that play; advances simulated playheads.</summary>
public sealed class AudioSystem : WorldSystem
{
}
