using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Where a camera stands to show a box of the world: looking at it from a given side, as near as it can come while
/// every corner of the box stays inside a frame of the screen (given as fractions of its width and height, y down),
/// with the box's middle at the frame's middle.
/// </summary>
public static class ViewFit
{
    public const float Aspect = 16f / 9f;

    public static (Vector3 Eye, Quaternion Rotation) Fit(Bounds box, Vector3 towardEye, float fieldOfView, Vector2 frameMin, Vector2 frameMax)
    {
        var side = Vector3.Normalize(towardEye);
        float ty = MathF.Tan(fieldOfView * MathF.PI / 360f), tx = ty * Aspect;
        var middle = (frameMin + frameMax) / 2f;
        var straight = EulerMath.LookRotation(-side, Vector3.UnitY);
        // Turned so that the box's middle, straight ahead, shows at the frame's middle instead.
        float down = MathF.Atan((0.5f - middle.Y) * 2f * ty);
        float across = MathF.Atan((middle.X - 0.5f) * 2f * tx);
        var rotation = straight * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -across) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, down);
        if (MathF.Abs(Project(box.Center, box.Center + side, rotation, tx, ty).Y - middle.Y) > 0.01f)
            rotation = straight * Quaternion.CreateFromAxisAngle(Vector3.UnitY, across) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -down);

        float reach = box.Extents.Length();
        for (float distance = reach * 0.5f; distance < reach * 40f + 40f; distance += 0.05f)
        {
            var eye = box.Center + side * distance;
            if (Fits(box, eye, rotation, tx, ty, frameMin, frameMax)) return (eye, rotation);
        }
        return (box.Center + side * (reach * 4f), rotation);
    }

    static bool Fits(Bounds box, Vector3 eye, Quaternion rotation, float tx, float ty, Vector2 min, Vector2 max)
    {
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
            var at = Project(corner, eye, rotation, tx, ty);
            if (float.IsNaN(at.X) || at.X < min.X || at.X > max.X || at.Y < min.Y || at.Y > max.Y) return false;
        }
        return true;
    }

    /// <summary>Where <paramref name="point"/> shows on the screen, as fractions (y down); NaN behind the camera.</summary>
    static Vector2 Project(Vector3 point, Vector3 eye, Quaternion rotation, float tx, float ty)
    {
        var v = point - eye;
        float depth = Vector3.Dot(v, Vector3.Transform(Vector3.UnitZ, rotation));
        if (depth < 0.1f) return new Vector2(float.NaN);
        float x = Vector3.Dot(v, Vector3.Transform(Vector3.UnitX, rotation)) / (depth * tx);
        float y = Vector3.Dot(v, Vector3.Transform(Vector3.UnitY, rotation)) / (depth * ty);
        return new Vector2(0.5f + x / 2f, 0.5f - y / 2f);
    }
}
