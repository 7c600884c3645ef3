/*
 * Keeps separate position and rotation keys and blends between neighbours on demand. Both adders
 * share one sorted insert, and both readers share one search that relies on that order to return a
 * key index and a blend fraction. Times outside the keys hold the first or last value. Reading an
 * empty list throws, so check HasPositions or HasRotations first.
 */
using System.Numerics;

namespace Housewarming.Engine.Animation;

/// <summary>Position and rotation keys of one part, sorted by time, read with straight-line (and shortest-arc) blends.</summary>
internal sealed class KeyframeTrack(string part)
{
    readonly List<(float Time, Vector3 Value)> positions = new();
    readonly List<(float Time, Quaternion Value)> rotations = new();

    public string Part { get; } = part;
    public bool HasPositions => positions.Count > 0;
    public bool HasRotations => rotations.Count > 0;

    public void AddPosition(float time, Vector3 value) => Insert(positions, (time, value));

    public void AddRotation(float time, Quaternion value) => Insert(rotations, (time, value));

    static void Insert<T>(List<(float Time, T Value)> keys, (float Time, T Value) key)
    {
        // Searching from the end makes keys added in time order plain appends.
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > key.Time) at--;
        // A key at an existing time replaces the old one, so neighbouring keys never share a time.
        if (at > 0 && keys[at - 1].Time == key.Time) keys[at - 1] = key;
        else keys.Insert(at, key);
    }

    public Vector3 PositionAt(float time)
    {
        int i = Span(positions, time, out float f);
        return i + 1 < positions.Count ? Vector3.Lerp(positions[i].Value, positions[i + 1].Value, f) : positions[i].Value;
    }

    public Quaternion RotationAt(float time)
    {
        int i = Span(rotations, time, out float f);
        return i + 1 < rotations.Count ? Quaternion.Slerp(rotations[i].Value, rotations[i + 1].Value, f) : rotations[i].Value;
    }

    /// <summary>The key at or before <paramref name="time"/> and how far it is toward the next one.</summary>
    static int Span<T>(List<(float Time, T Value)> keys, float time, out float fraction)
    {
        fraction = 0f;
        if (time <= keys[0].Time) return 0;
        int i = 0;
        while (i + 1 < keys.Count && keys[i + 1].Time <= time) i++;
        if (i + 1 < keys.Count)
        {
            float span = keys[i + 1].Time - keys[i].Time;
            // With keys at 0, 1 and 3, time 1.5 stops at index 1 and gives 0.5 / 2 = 0.25.
            fraction = span > 0f ? (time - keys[i].Time) / span : 1f;
        }
        return i;
    }
}
