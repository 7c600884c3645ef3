using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>
/// Where a UI element sits on its canvas: its unscaled size, its pivot, and the map from its local units
/// (origin at the pivot, Y down) to canvas units. Scale and rotation of the element and its parents are in the map.
/// </summary>
public readonly record struct UiNode(Vector2 Size, Vector2 Pivot, Matrix3x2 ToCanvas)
{
    const float Deg = 180f / MathF.PI;

    /// <summary>The top-left corner of the element's rect in its local units.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>The pivot in canvas units: scaling and rotation happen around it.</summary>
    public Vector2 PivotPoint => ToCanvas.Translation;

    /// <summary>Canvas units per local unit along the element's own axes.</summary>
    public Vector2 Scale => new(new Vector2(ToCanvas.M11, ToCanvas.M12).Length(), new Vector2(ToCanvas.M21, ToCanvas.M22).Length());

    /// <summary>Turn on screen in degrees, clockwise (canvas Y points down).</summary>
    public float RotationDegrees => MathF.Atan2(ToCanvas.M12, ToCanvas.M11) * Deg;

    public Vector2 Center => LocalToCanvas(LocalMin + Size * 0.5f);

    public Vector2 LocalToCanvas(Vector2 local) => Vector2.Transform(local, ToCanvas);

    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(ToCanvas, out var inverse)) return false;
        var p = Vector2.Transform(canvasPoint, inverse) - LocalMin;
        return p.X >= 0f && p.Y >= 0f && p.X <= Size.X && p.Y <= Size.Y;
    }

    /// <summary>The axis-aligned box around the element on the canvas.</summary>
    public UiRect Bounds
    {
        get
        {
            var a = LocalToCanvas(LocalMin);
            var b = LocalToCanvas(LocalMin + new Vector2(Size.X, 0f));
            var c = LocalToCanvas(LocalMin + Size);
            var d = LocalToCanvas(LocalMin + new Vector2(0f, Size.Y));
            return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }
}
