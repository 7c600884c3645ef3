/*
 * Extracts six inward-facing planes from a view-projection matrix and tests boxes against them. A
 * box is rejected once it lies wholly behind one plane, so one near a corner may pass although it
 * is out of view.
 */
using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>The six planes of what a camera sees, for skipping what it cannot.</summary>
public struct Frustum
{
    Plane left, right, bottom, top, near, far;

    /// <summary>From a world-to-clip matrix (row vectors, clip z from −1 to 1).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // With row vectors each clip coordinate is the point's dot product with a column. Clip x
        // >= -w therefore becomes dot(point, c4 + c1) >= 0, the left plane.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Make(c4 + c1),
            right = Make(c4 - c1),
            bottom = Make(c4 + c2),
            top = Make(c4 - c2),
            near = Make(c4 + c3),
            far = Make(c4 - c3),
        };
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    public readonly bool Intersects(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    static bool Inside(Plane p, Bounds box)
    {
        var n = p.Normal;
        // How far the box extends from its centre towards the plane's inner side, so only its most
        // inward corner is tested.
        float reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
        return Vector3.Dot(n, box.Center) + p.D + reach >= 0f;
    }
}
