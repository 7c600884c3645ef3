using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Desktop.UI;

/// <summary>From the UI model's canvas units to the window's pixels: no drawing here, so it is tested without a window.</summary>
public static class UiScreenMapping
{
    /// <summary>Screen pixels per canvas unit for a window this high.</summary>
    public static float CanvasScale(int height) => Math.Max(1, height) / Screen.ReferenceHeight;

    /// <summary>The canvas for a window of this size: 1080 units high, as wide as the window's shape allows.</summary>
    public static UiNode Root(int width, int height) =>
        new(new Vector2(Math.Max(1, width) / CanvasScale(height), Screen.ReferenceHeight), Vector2.Zero, Matrix3x2.Identity);

    public static ScreenQuad ToScreen(in UiNode node, float canvasScale) =>
        new(node.PivotPoint * canvasScale, node.Size * node.Scale * canvasScale, node.Pivot, node.RotationDegrees);

    /// <summary>A canvas rect in whole screen pixels, for clipping.</summary>
    public static (int X, int Y, int Width, int Height) ToPixels(UiRect rect, float canvasScale)
    {
        int x0 = (int)MathF.Floor(rect.X * canvasScale);
        int y0 = (int)MathF.Floor(rect.Y * canvasScale);
        int x1 = (int)MathF.Ceiling((rect.X + rect.Width) * canvasScale);
        int y1 = (int)MathF.Ceiling((rect.Y + rect.Height) * canvasScale);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The part of a rect (top-left <paramref name="min"/>, <paramref name="size"/>) a bar fill shows.</summary>
    public static (Vector2 Min, Vector2 Size) BarFill(Vector2 min, Vector2 size, FillMethod method, FillOrigin origin, float amount)
    {
        if (method == FillMethod.Horizontal)
        {
            float w = size.X * amount;
            return (origin == FillOrigin.Right ? new Vector2(min.X + size.X - w, min.Y) : min, new Vector2(w, size.Y));
        }
        float h = size.Y * amount;
        return (origin == FillOrigin.Top ? min : new Vector2(min.X, min.Y + size.Y - h), new Vector2(size.X, h));
    }

    /// <summary>
    /// The outline of a radial fill as a triangle fan: the rect's centre, then points along the rect's edge from
    /// the origin's side around by <paramref name="amount"/> of a full turn (screen Y down). Returns the count written
    /// (at most 7; 0 when nothing shows).
    /// </summary>
    public static int RadialFan(Vector2 min, Vector2 size, FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        if (amount <= 0f || size.X <= 0f || size.Y <= 0f) return 0;
        var half = size * 0.5f;
        var centre = min + half;
        float start = origin switch { FillOrigin.Top => 0f, FillOrigin.Right => 90f, FillOrigin.Bottom => 180f, _ => 270f };
        float sweep = Math.Min(amount, 1f) * 360f;
        float sign = clockwise ? 1f : -1f;

        int count = 0;
        points[count++] = centre;
        points[count++] = Edge(centre, half, start);

        // The edge is straight between corners, so the corners inside the sweep are all the outline needs.
        Span<float> cornerOffsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int cornerCount = 0;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i is 0 or 3 ? half.X : -half.X, i < 2 ? -half.Y : half.Y);
            float angle = AngleOf(corner);
            float offset = Wrap360(sign * (angle - start));
            if (offset <= 1e-4f || offset >= sweep - 1e-4f) continue;
            int at = cornerCount++;
            while (at > 0 && cornerOffsets[at - 1] > offset)
            {
                cornerOffsets[at] = cornerOffsets[at - 1];
                corners[at] = corners[at - 1];
                at--;
            }
            cornerOffsets[at] = offset;
            corners[at] = centre + corner;
        }
        for (int i = 0; i < cornerCount; i++) points[count++] = corners[i];
        points[count++] = Edge(centre, half, start + sign * sweep);
        return count;
    }

    /// <summary>
    /// Start and end angles of a round radial fill for a circle-sector drawer whose degrees run clockwise on
    /// screen from three o'clock (screen Y down).
    /// </summary>
    public static (float From, float To) SectorAngles(FillOrigin origin, bool clockwise, float amount)
    {
        float start = origin switch { FillOrigin.Top => -90f, FillOrigin.Right => 0f, FillOrigin.Bottom => 90f, _ => 180f };
        float sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        return clockwise ? (start, start + sweep) : (start - sweep, start);
    }

    /// <summary>Degrees clockwise from twelve o'clock of a direction on screen (Y down).</summary>
    static float AngleOf(Vector2 direction) => Wrap360(MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI);

    static float Wrap360(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        float tx = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        float ty = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return centre + direction * MathF.Min(tx, ty);
    }
}
