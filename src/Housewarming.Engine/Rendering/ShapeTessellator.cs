/*
 * Appends a flat shape to the caller's list as plain triangle corners, three per triangle with no
 * indices; the list is never cleared here. Tessellate picks one routine by shape, and each emits
 * through Add. Rounded rectangles and polygons work in scratch lists held by the instance and
 * emptied at the start of each use, so one instance must not run two calls at once.
 */
using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>Turns a sprite's shape into triangles in its local XY plane; reuses its buffers, so it allocates nothing once warm.</summary>
public sealed class ShapeTessellator
{
    const int CircleSegments = 40;
    const int CornerSegments = 5;

    readonly List<Vector2> outline = new();
    readonly List<int> remaining = new();

    /// <summary>Appends triangles (three corners each) to <paramref name="triangles"/>.</summary>
    public void Tessellate(Sprite2D sprite, List<Vector2> triangles)
    {
        switch (sprite.Shape)
        {
            case SpriteShape.Circle: Disc(sprite.Radius, 0f, sprite.ArcDegrees, triangles); break;
            // A band at least as thick as the radius gets inner radius 0, which Disc fills to the
            // centre.
            case SpriteShape.Ring: Disc(sprite.Radius, Math.Max(0f, sprite.Radius - sprite.Thickness), sprite.ArcDegrees, triangles); break;
            case SpriteShape.RoundedRect: RoundedRect(sprite.Size, sprite.CornerRadius, triangles); break;
            case SpriteShape.Polygon: Polygon(sprite.Points, triangles); break;
            case SpriteShape.Line: Polyline(sprite.Points, sprite.Thickness, triangles); break;
        }
    }

    /// <summary>A disc (inner 0) or ring between two radii, over an arc counter-clockwise from +X.</summary>
    public static void Disc(float outer, float inner, float arcDegrees, List<Vector2> triangles)
    {
        float arc = Math.Clamp(arcDegrees, 0f, 360f) * MathF.PI / 180f;
        if (arc <= 0f || outer <= 0f) return;
        // The arc's share of a full circle's segments, rounded up: 100 degrees gives 11.1, so 12
        // segments of about 8.3 degrees.
        int segments = Math.Max(1, (int)MathF.Ceiling(CircleSegments * arc / MathF.Tau));
        for (int i = 0; i < segments; i++)
        {
            var d0 = Direction(arc * i / segments);
            // Computed the same way as the next segment's d0, so neighbours share exactly the same
            // edge.
            var d1 = Direction(arc * (i + 1) / segments);
            if (inner <= 0f)
            {
                Add(triangles, Vector2.Zero, d0 * outer, d1 * outer);
                continue;
            }
            Add(triangles, d0 * inner, d0 * outer, d1 * outer);
            Add(triangles, d0 * inner, d1 * outer, d1 * inner);
        }
    }

    void RoundedRect(Vector2 size, float cornerRadius, List<Vector2> triangles)
    {
        var half = Vector2.Abs(size) * 0.5f;
        // Abs keeps half from going negative, so Clamp's limits stay in order. A 2 × 1 rectangle
        // with radius 3 gets 0.5, making its short ends half circles.
        float r = Math.Clamp(cornerRadius, 0f, Math.Min(half.X, half.Y));
        outline.Clear();
        // Corners counter-clockwise from the top right; each sweeps a quarter turn.
        for (int corner = 0; corner < 4; corner++)
        {
            var sign = corner switch { 0 => new Vector2(1, 1), 1 => new Vector2(-1, 1), 2 => new Vector2(-1, -1), _ => new Vector2(1, -1) };
            if (r <= 0f)
            {
                outline.Add(half * sign);
                continue;
            }
            var centre = (half - new Vector2(r)) * sign;
            // Both ends are included, so a corner has six points: corner 1 runs from 90 to 180
            // degrees in steps of 18.
            for (int s = 0; s <= CornerSegments; s++)
                outline.Add(centre + Direction((corner + (float)s / CornerSegments) * MathF.PI / 2f) * r);
        }
        // The outline is convex around the origin, so a fan from there covers it; the modulo joins
        // the last point to the first.
        for (int i = 0; i < outline.Count; i++) Add(triangles, Vector2.Zero, outline[i], outline[(i + 1) % outline.Count]);
    }

    /// <summary>Ear clipping, so arrows and stars fill correctly.</summary>
    void Polygon(Vector2[] points, List<Vector2> triangles)
    {
        if (points.Length < 3) return;
        remaining.Clear();
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            remaining.Add(i);
            // Sums to twice the signed area, positive when the points run counter-clockwise: a
            // unit square gives 2 or −2.
            area += Cross(points[i], points[(i + 1) % points.Length]);
        }
        float winding = area >= 0f ? 1f : -1f;
        int guard = points.Length * points.Length;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                var a = points[remaining[(i + remaining.Count - 1) % remaining.Count]];
                var b = points[remaining[i]];
                var c = points[remaining[(i + 1) % remaining.Count]];
                // Multiplying by winding makes outward corners positive in either direction.
                // Straight or inward corners are passed over, as are those whose triangle holds
                // another remaining corner.
                if (Cross(b - a, c - b) * winding <= 0f || AnyInside(points, a, b, c)) continue;
                Add(triangles, a, b, c);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // With no ear found, another pass would find none either, so the rest goes to the fan.
            if (!clipped) break;
        }
        // What is left (a last triangle, or a tangled outline) is filled as a fan.
        for (int i = 1; i + 1 < remaining.Count; i++)
            Add(triangles, points[remaining[0]], points[remaining[i]], points[remaining[i + 1]]);
    }

    bool AnyInside(Vector2[] points, Vector2 a, Vector2 b, Vector2 c)
    {
        for (int k = 0; k < remaining.Count; k++)
        {
            var p = points[remaining[k]];
            // Compared by position, so a repeated point lying on a corner does not block the ear.
            if (p == a || p == b || p == c) continue;
            float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
            bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
            // Inside, the three signs agree whichever way the triangle winds; zero is neither
            // sign, so a point on an edge counts as inside.
            if (!(negative && positive)) return true;
        }
        return false;
    }

    static void Polyline(Vector2[] points, float thickness, List<Vector2> triangles)
    {
        float half = Math.Max(0f, thickness) * 0.5f;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var along = points[i + 1] - points[i];
            // Coincident points give no direction, and dividing by their length would spoil the
            // corners.
            if (along.LengthSquared() < 1e-12f) continue;
            var side = new Vector2(-along.Y, along.X) / along.Length() * half;
            Add(triangles, points[i] - side, points[i + 1] - side, points[i + 1] + side);
            Add(triangles, points[i] - side, points[i + 1] + side, points[i] + side);
        }
    }

    static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static void Add(List<Vector2> triangles, Vector2 a, Vector2 b, Vector2 c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
