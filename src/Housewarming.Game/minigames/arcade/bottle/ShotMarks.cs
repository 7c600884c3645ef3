using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// The marks of shots that missed: a fixed set of small dark dents laid on the struck surface, the oldest taken
/// again when all are in use, and a puff of dust at each. A mark on a moving shelf moves with it.
/// </summary>
public sealed class ShotMarks : Component
{
    /// <summary>The dents, switched off until used.</summary>
    public SceneObject[] marks = [];

    /// <summary>The dust puff, moved to each new mark.</summary>
    public ParticleBurst? dust;

    /// <summary>How far off the surface a dent sits, so it never flickers into it.</summary>
    public float lift = 0.004f;

    int next;

    /// <summary>Marks placed since the level started (the last one is where the last miss struck).</summary>
    public int Placed { get; private set; }

    public Vector3 LastPoint { get; private set; }

    public void Place(Vector3 point, Vector3 normal, SceneObject struck)
    {
        Placed++;
        LastPoint = point;
        if (marks.Length > 0)
        {
            var mark = marks[next];
            next = (next + 1) % marks.Length;
            var holder = struck.GetComponentInParent<ShelfMover>()?.Owner ?? Owner;
            if (mark.Parent != holder) mark.SetParent(holder);
            var up = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Vector3.UnitY;
            mark.Transform.Position = point + up * lift;
            mark.Transform.Rotation = FromUp(up);
            mark.SetActive(true);
        }
        if (dust is not null)
        {
            dust.Transform.Position = point;
            dust.Transform.Rotation = FromUp(normal);
            dust.Play();
        }
    }

    static Quaternion FromUp(Vector3 up)
    {
        float dot = Vector3.Dot(Vector3.UnitY, up);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
