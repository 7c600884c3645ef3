using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Where the gallery's camera stands and how it is turned for one view.</summary>
public sealed record CameraPreset(string Name, Vector3 Position, Vector3 EulerAngles)
{
    public Quaternion Rotation => EulerMath.FromEuler(EulerAngles);

    public static CameraPreset LookingAt(string name, Vector3 position, Vector3 target) =>
        new(name, position, EulerMath.ToEuler(EulerMath.LookRotation(target - position, Vector3.UnitY)));

    /// <summary>
    /// Looks at <paramref name="focus"/> from <paramref name="distance"/> metres, then tips the camera
    /// <paramref name="lift"/> degrees further down and <paramref name="shift"/> degrees to the left, so the
    /// focus sits up and right of the screen's centre, in the gap the canvas cards leave free.
    /// </summary>
    public static CameraPreset Framing(string name, Vector3 focus, float yaw, float pitch, float distance, float lift, float shift)
    {
        var towardFocus = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(pitch, yaw, 0f));
        return new(name, focus - towardFocus * distance, new Vector3(EulerMath.Wrap(pitch + lift), EulerMath.Wrap(yaw - shift), 0f));
    }
}
