using Housewarming.Engine;
using System.Numerics;

namespace Housewarming.Game.Story;

/// <summary>
/// Turns its object (a camera) toward <see cref="Target"/>. The turn allowed per frame grows with the
/// time since the game started, so after the first seconds it follows almost rigidly.
/// </summary>
public sealed class LookAt : Component
{
    public Transform? Target;
    public float m_Speed = 1f;

    protected override void Update()
    {
        if (Target is null) return;
        var toward = Target.Position - Transform.Position;
        if (toward.LengthSquared() < 1e-10f) return;
        var wanted = EulerMath.LookRotation(toward, Vector3.UnitY);
        Transform.Rotation = RotateTowards(Transform.Rotation, wanted, (float)Time.Now * m_Speed);
    }

    /// <summary>From <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        float angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, MathF.Max(0f, maxDegrees) / angle);
    }
}
