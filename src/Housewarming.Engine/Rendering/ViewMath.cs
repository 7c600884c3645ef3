using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>
/// Camera maths in the engine's axes (X right, Y up, Z forward), row vectors as System.Numerics uses.
/// Clip space: x and y from −1 to 1 with y up, z from −1 at the near plane to 1 at the far plane.
/// </summary>
public static class ViewMath
{
    const float Rad = MathF.PI / 180f;

    /// <summary>World to camera space: the camera sits at the origin looking along +Z with +X to its right.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));

    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary><paramref name="halfHeight"/> is half the view's height in world units.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, 2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>Clip space to screen pixels (origin top-left, Y down) and the depth in clip space.</summary>
    public static Vector3 ClipToScreen(Vector4 clip, float width, float height)
    {
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f * width, (1f - clip.Y / w) * 0.5f * height, clip.Z / w);
    }

    /// <summary>Screen pixels to normalised device x and y (−1 to 1, y up).</summary>
    public static Vector2 ScreenToNdc(Vector2 pixels, float width, float height) =>
        new(pixels.X / Math.Max(1f, width) * 2f - 1f, 1f - pixels.Y / Math.Max(1f, height) * 2f);
}
