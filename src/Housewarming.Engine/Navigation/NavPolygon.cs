using System.Numerics;

namespace Housewarming.Engine.Navigation;

/// <summary>A floor or obstacle outline on the XZ plane (points are (x, z)), with its bounding box for quick rejects.</summary>
internal sealed class NavPolygon
{
    public NavPolygon(Vector2[] points, float height, float? clearance = null)
    {
        if (points.Length < 3) throw new ArgumentException("A navigation polygon needs at least three points.", nameof(points));
        Points = (Vector2[])points.Clone();
        Height = height;
        Clearance = clearance;
        Min = Max = Points[0];
        foreach (var p in Points)
        {
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }
        IsRect = Points.Length == 4 && Array.TrueForAll(Points, p => (p.X == Min.X || p.X == Max.X) && (p.Y == Min.Y || p.Y == Max.Y));
    }

    public Vector2[] Points { get; }
    public float Height { get; }

    /// <summary>For an obstacle: how far walkers keep from it, when not the area's agent radius.</summary>
    public float? Clearance { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    /// <summary>An upright rectangle, which is its own bounding box.</summary>
    public bool IsRect { get; }

    /// <summary>Even-odd test; the winding of the outline does not matter.</summary>
    public bool Contains(Vector2 p)
    {
        if (p.X < Min.X || p.X > Max.X || p.Y < Min.Y || p.Y > Max.Y) return false;
        if (IsRect) return true;
        bool inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[i];
            var b = Points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>True when <paramref name="p"/> is less than <paramref name="radius"/> from the outline.</summary>
    public bool IsWithin(Vector2 p, float radius)
    {
        if (radius <= 0f || p.X < Min.X - radius || p.X > Max.X + radius || p.Y < Min.Y - radius || p.Y > Max.Y + radius) return false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[j];
            var edge = Points[i] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            if (Vector2.DistanceSquared(p, a + edge * t) < radius * radius) return true;
        }
        return false;
    }
}
