using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>
/// A view of the world from this object, looking along its forward (+Z) axis with +X to the right of the picture.
/// Enabled cameras draw in <see cref="Depth"/> order, lowest first.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float FieldOfView = 60f;
    public bool Orthographic;
    /// <summary>Half the view's height in world units (orthographic only).</summary>
    public float OrthographicSize = 5f;
    public float NearClipPlane = 0.1f;
    public float FarClipPlane = 500f;
    public Color BackgroundColor = new(0.55f, 0.75f, 0.95f);
    public CameraClearMode ClearMode = CameraClearMode.SolidColor;
    public float Depth;

    /// <summary>
    /// Draw into this picture instead of the window, and only when it asks (<see cref="RenderTexture.NeedsRender"/>);
    /// the aspect is the picture's.
    /// </summary>
    public RenderTexture? TargetTexture;

    public float Aspect(Screen screen) => Math.Max(1, screen.Width) / (float)Math.Max(1, screen.Height);

    public Matrix4x4 ViewMatrix => ViewMath.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix(float aspect) => Orthographic
        ? ViewMath.Orthographic(OrthographicSize, aspect, NearClipPlane, FarClipPlane)
        : ViewMath.Perspective(FieldOfView, aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjection(float aspect) => ViewMatrix * ProjectionMatrix(aspect);

    /// <summary>
    /// The ray from the camera through a screen pixel (origin top-left, Y down), starting on the near plane.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPixels, Screen screen)
    {
        var ndc = ViewMath.ScreenToNdc(screenPixels, screen.Width, screen.Height);
        float aspect = Aspect(screen);
        var rotation = Transform.Rotation;
        var position = Transform.Position;
        if (Orthographic)
        {
            var local = new Vector3(ndc.X * OrthographicSize * aspect, ndc.Y * OrthographicSize, NearClipPlane);
            return new Ray(position + Vector3.Transform(local, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var direction = new Vector3(ndc.X * tan * aspect, ndc.Y * tan, 1f);
        var origin = position + Vector3.Transform(direction * NearClipPlane, rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(direction, rotation)));
    }

    /// <summary>Screen pixels (origin top-left, Y down) of a world point; Z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, Screen screen)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), ViewProjection(Aspect(screen)));
        var pixels = ViewMath.ClipToScreen(clip, screen.Width, screen.Height);
        float depth = Vector3.Transform(worldPoint, ViewMatrix).Z;
        return new Vector3(pixels.X, pixels.Y, depth);
    }

    protected internal override void OnEnable() => World.Render.Objects.Cameras.Add(this);

    protected internal override void OnDisable() => World.Render.Objects.Cameras.Remove(this);
}
