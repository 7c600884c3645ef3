namespace Housewarming.Engine.Animation;

/// <summary>A clip written as code: a function of time that sets part poses.</summary>
/// <example><code>
/// var wave = new ProceduralClip("Wave", 1f, loop: true, (pose, t) =>
///     pose.Rotate("RightUpperArm", z: 150f + 20f * MathF.Sin(t * MathF.Tau)));
/// </code></example>
public sealed class ProceduralClip(string name, float length, bool loop, Action<Pose, float> pose)
    : AnimationClip(name, length, loop)
{
    public override void Sample(float time, Pose target) => pose(target, time);
}
