/*
 * Turns a scene object either by blending Euler angles or along a quaternion arc, as the mode
 * says. ReadStart captures the start in both forms, Apply uses the one its mode needs, and
 * ApplyEnd writes the same target quaternion for both.
 */
using System.Numerics;

namespace Housewarming.Engine.Tweens;

/// <summary>Tweens a transform's world or local rotation towards target Euler angles.</summary>
internal sealed class RotationTweener : TweenJob
{
    bool local;
    RotateMode mode;
    Vector3 eulerTo;
    Quaternion to;
    Vector3 fromEuler;
    Quaternion from;

    internal void Set(SceneObject target, bool local, Vector3 eulerTo, RotateMode mode, float seconds)
    {
        Begin(target, seconds);
        this.local = local;
        this.eulerTo = eulerTo;
        this.mode = mode;
        to = EulerMath.FromEuler(eulerTo);
    }

    internal override void ReturnTo(TweenRunner runner) => runner.Rotations.Push(this);

    private protected override void ReadStart()
    {
        from = local ? Target.Transform.LocalRotation : Target.Transform.Rotation;
        var euler = EulerMath.ToEuler(from);
        fromEuler = new Vector3(Signed(euler.X), Signed(euler.Y), Signed(euler.Z));
    }

    /// <summary>
    /// Per axis from 0 to 360, blend 0.5 gives 180 degrees; as quaternions the two ends are one
    /// orientation, so Slerp would stay put.
    /// </summary>
    private protected override void Apply(float blend) => Write(mode == RotateMode.ShortestWay
        ? Quaternion.Slerp(from, to, blend)
        : EulerMath.FromEuler(Vector3.Lerp(fromEuler, eulerTo, blend)));

    private protected override void ApplyEnd() => Write(to);

    void Write(Quaternion rotation)
    {
        if (local) Target.Transform.LocalRotation = rotation;
        else Target.Transform.Rotation = rotation;
    }

    /// <summary>
    /// 350 becomes -10, while 180 stays 180.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
