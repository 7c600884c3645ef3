using System.Collections.Concurrent;

namespace Housewarming.Engine.Audio;

/// <summary>
/// Sounds made by code: each clip is built once per process on first use and shared. The game names its
/// clips and says how each is made (with <see cref="SoundBuilder"/>); this keeps them.
/// </summary>
public static class Synth
{
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new();

    /// <summary>The clip called <paramref name="name"/>, made by <paramref name="make"/> the first time anyone asks.</summary>
    public static AudioClip Cached(string name, Func<AudioClip> make) =>
        Clips.GetOrAdd(name, static (_, make) => new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication), make).Value;

    /// <summary>The frequency of a note by its piano-key number (60 is middle C, 69 the A at 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
