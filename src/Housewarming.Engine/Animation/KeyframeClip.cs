using System.Numerics;

namespace Housewarming.Engine.Animation;

/// <summary>
/// A clip made of keys: per part, positions and Euler rotations at given times, blended in straight lines
/// between keys. Root keys move the whole object when root motion is on (a taxi driving off).
/// Part keys are offsets from the part's rest pose, like every clip's.
/// </summary>
/// <example><code>
/// var driveOff = new KeyframeClip("DriveOff")
///     .RootKey(0f, Vector3.Zero)
///     .RootKey(2f, new Vector3(0, 0, 10))
///     .RootKey(4f, new Vector3(4, 0, 24), yawDegrees: 30);
/// </code></example>
public sealed class KeyframeClip(string name, bool loop = false) : AnimationClip(name, 0f, loop)
{
    readonly List<KeyframeTrack> tracks = new();
    KeyframeTrack? root;

    /// <summary>Keys a part at <paramref name="time"/>: a shift from rest, a rotation in Euler degrees, or both.</summary>
    public KeyframeClip Key(string part, float time, Vector3? position = null, Vector3? rotation = null)
    {
        var track = TrackOf(part);
        AddKeys(track, time, position, rotation);
        return this;
    }

    /// <summary>Keys where the clip has carried the object by <paramref name="time"/>, in its starting frame.</summary>
    public KeyframeClip RootKey(float time, Vector3 position, float yawDegrees = 0f) =>
        RootKey(time, position, new Vector3(0f, yawDegrees, 0f));

    public KeyframeClip RootKey(float time, Vector3 position, Vector3 rotation)
    {
        root ??= new KeyframeTrack("");
        AddKeys(root, time, position, rotation);
        return this;
    }

    void AddKeys(KeyframeTrack track, float time, Vector3? position, Vector3? rotation)
    {
        if (time < 0f || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), "Key times are seconds from 0.");
        if (position is { } p) track.AddPosition(time, p);
        if (rotation is { } r) track.AddRotation(time, EulerMath.FromEuler(r));
        Length = MathF.Max(Length, time);
    }

    KeyframeTrack TrackOf(string part)
    {
        foreach (var t in tracks)
            if (t.Part == part) return t;
        var track = new KeyframeTrack(part);
        tracks.Add(track);
        return track;
    }

    public override void Sample(float time, Pose pose)
    {
        foreach (var track in tracks)
        {
            if (track.HasPositions) pose.Offset(track.Part, track.PositionAt(time));
            if (track.HasRotations) pose.Rotate(track.Part, track.RotationAt(time));
        }
        if (root is not null)
            pose.Root(root.HasPositions ? root.PositionAt(time) : Vector3.Zero, root.HasRotations ? root.RotationAt(time) : Quaternion.Identity);
    }
}
