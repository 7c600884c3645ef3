using System.Numerics;

namespace Housewarming.Engine.Navigation;

/// <summary>A floor or obstacle outline on the XZ plane (points are (x, z)), with its bounding box for quick rejects.</summary>
internal sealed class NavPolygon
{
    public NavPolygon(Vector2[] points, float height)
    {
        if (points.Length < 3) throw new ArgumentException("A navigation polygon needs at least three points.", nameof(points));
        Points = (Vector2[])points.Clone();
        Height = height;
        Min = Max = Points[0];
        foreach (var p in Points)
        {
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }
    }

    public Vector2[] Points { get; }
    public float Height { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    /// <summary>Even-odd test; the winding of the outline does not matter.</summary>
    public bool Contains(Vector2 p)
    {
        if (p.X < Min.X || p.X > Max.X || p.Y < Min.Y || p.Y > Max.Y) return false;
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
}
