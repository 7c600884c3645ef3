/*
 * Places a circle or oriented box in world XY and tests it against points and other shapes. The Of
 * methods read a transform's world matrix and pass through Circle or Box, whose constructor call
 * works out the world bounds once. Overlap rejects on those bounds first, then picks the exact
 * test for the pair of kinds. Touching edges count as overlapping throughout. A value is a
 * snapshot, so it must be built again after its object moves.
 */
using System.Numerics;

namespace Housewarming.Engine.Physics2D;

/// <summary>A trigger's volume placed in the world XY plane: a circle or an oriented box.</summary>
internal readonly struct Shape2D
{
    public readonly Vector2 Center;
    public readonly float Radius;
    public readonly Vector2 AxisX, AxisY;
    public readonly float HalfX, HalfY;
    public readonly bool IsBox;
    public readonly Vector2 Min, Max;

    Shape2D(Vector2 center, float radius, Vector2 axisX, Vector2 axisY, float halfX, float halfY, bool isBox)
    {
        Center = center;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        HalfX = halfX;
        HalfY = halfY;
        IsBox = isBox;
        // Each side adds its shadow on the world axes: half sizes 2 and 1 turned 90 degrees give
        // an extent of (1, 2).
        var extent = isBox
            ? new Vector2(halfX * MathF.Abs(axisX.X) + halfY * MathF.Abs(axisY.X), halfX * MathF.Abs(axisX.Y) + halfY * MathF.Abs(axisY.Y))
            : new Vector2(radius);
        Min = center - extent;
        Max = center + extent;
    }

    /// <summary>
    /// A negative radius becomes 0, which leaves a single point that can still overlap other
    /// shapes.
    /// </summary>
    public static Shape2D Circle(Vector2 center, float radius) =>
        new(center, MathF.Max(0f, radius), Vector2.UnitX, Vector2.UnitY, 0f, 0f, isBox: false);

    public static Shape2D Box(Vector2 center, Vector2 axisX, Vector2 axisY, Vector2 halfSize) =>
        new(center, 0f, axisX, axisY, MathF.Abs(halfSize.X), MathF.Abs(halfSize.Y), isBox: true);

    /// <summary>The volume of <paramref name="transform"/>'s object: its world position, Z turn and XY scale.</summary>
    public static Shape2D Of(Transform transform, Vector2 offset, float radius)
    {
        var m = transform.WorldMatrix;
        var center = Center2D(transform, offset);
        // Rows one and two are where local X and Y land, so their XY lengths are the scales.
        // Scales 2 and 3 turn a radius of 0.5 into 1.5.
        float scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return Circle(center, radius * scale);
    }

    public static Shape2D Of(Transform transform, Vector2 offset, Vector2 size)
    {
        var m = transform.WorldMatrix;
        var x = new Vector2(m.M11, m.M12);
        var y = new Vector2(m.M21, m.M22);
        float lengthX = x.Length(), lengthY = y.Length();
        var axisX = lengthX > 1e-8f ? x / lengthX : Vector2.UnitX;
        // An axis scaled to nothing cannot be normalized, so Y falls back to X turned a quarter:
        // (0, 1) gives (-1, 0).
        var axisY = lengthY > 1e-8f ? y / lengthY : new Vector2(-axisX.Y, axisX.X);
        return Box(Center2D(transform, offset), axisX, axisY, new Vector2(size.X * lengthX, size.Y * lengthY) * 0.5f);
    }

    static Vector2 Center2D(Transform transform, Vector2 offset)
    {
        var p = transform.TransformPoint(new Vector3(offset, 0f));
        return new Vector2(p.X, p.Y);
    }

    public bool BoundsOverlap(in Shape2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public bool Contains(Vector2 point)
    {
        var d = point - Center;
        if (!IsBox) return d.LengthSquared() <= Radius * Radius;
        // The axes have unit length, so each dot product is a distance along one side of the box.
        return MathF.Abs(Vector2.Dot(d, AxisX)) <= HalfX && MathF.Abs(Vector2.Dot(d, AxisY)) <= HalfY;
    }

    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (!a.BoundsOverlap(b)) return false;
        if (!a.IsBox && !b.IsBox)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsBox && b.IsBox) return BoxesOverlap(a, b);
        return a.IsBox ? CircleMeetsBox(b, a) : CircleMeetsBox(a, b);
    }

    static bool CircleMeetsBox(in Shape2D circle, in Shape2D box)
    {
        var d = circle.Center - box.Center;
        float x = Vector2.Dot(d, box.AxisX), y = Vector2.Dot(d, box.AxisY);
        // Clamping finds the box point nearest the circle's centre, and a centre inside leaves
        // both differences 0. Math.Clamp throws when its limits are reversed, so the half sizes
        // must not be negative; Box ensures that with Abs.
        float dx = x - Math.Clamp(x, -box.HalfX, box.HalfX);
        float dy = y - Math.Clamp(y, -box.HalfY, box.HalfY);
        return dx * dx + dy * dy <= circle.Radius * circle.Radius;
    }

    // Separating axes: two boxes overlap unless one of their four edge normals separates them.
    static bool BoxesOverlap(in Shape2D a, in Shape2D b)
    {
        var d = b.Center - a.Center;
        return !Separates(a.AxisX, d, a, b) && !Separates(a.AxisY, d, a, b) && !Separates(b.AxisX, d, a, b) && !Separates(b.AxisY, d, a, b);
    }

    /// <summary>
    /// Compares the centres' distance along the axis with both half-shadows; the strict comparison
    /// keeps boxes that only touch overlapping.
    /// </summary>
    static bool Separates(Vector2 axis, Vector2 d, in Shape2D a, in Shape2D b) =>
        MathF.Abs(Vector2.Dot(d, axis)) > Reach(a, axis) + Reach(b, axis);

    static float Reach(in Shape2D box, Vector2 axis) =>
        box.HalfX * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.HalfY * MathF.Abs(Vector2.Dot(box.AxisY, axis));
}
