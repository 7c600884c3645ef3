using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Story;

/// <summary>The outline a collider covers on the ground plane, and how high it reaches.</summary>
public static class ColliderFootprint
{
    /// <summary>
    /// Boxes give their exact outline (the hull of their corners seen from above, so a turned sofa cuts a
    /// turned outline); other shapes the outline of their object's unit box, which our primitives fill.
    /// </summary>
    public static bool TryGet(Collider collider, out Vector2[] outline, out float bottom, out float top)
    {
        var t = collider.Transform;
        var (center, half) = collider is BoxCollider box ? (box.Center, box.Size / 2f) : (collider.Center, new Vector3(0.5f));
        Span<Vector2> flat = stackalloc Vector2[8];
        bottom = float.MaxValue;
        top = float.MinValue;
        int k = 0;
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sy = -1; sy <= 1; sy += 2)
        for (int sz = -1; sz <= 1; sz += 2)
        {
            var corner = t.TransformPoint(center + half * new Vector3(sx, sy, sz));
            bottom = MathF.Min(bottom, corner.Y);
            top = MathF.Max(top, corner.Y);
            flat[k++] = new Vector2(corner.X, corner.Z);
        }
        outline = Hull(flat);
        return outline.Length >= 3;
    }

    /// <summary>Convex hull (monotone chain), counter-clockwise; fewer than three points when the shape is flat.</summary>
    public static Vector2[] Hull(ReadOnlySpan<Vector2> points)
    {
        var sorted = points.ToArray();
        Array.Sort(sorted, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[sorted.Length * 2];
        int n = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            while (n >= 2 && Cross(hull[n - 2], hull[n - 1], sorted[i]) <= 1e-7f) n--;
            hull[n++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = n + 1; i >= 0; i--)
        {
            while (n >= lower && Cross(hull[n - 2], hull[n - 1], sorted[i]) <= 1e-7f) n--;
            hull[n++] = sorted[i];
        }
        return hull[..Math.Max(0, n - 1)];
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
