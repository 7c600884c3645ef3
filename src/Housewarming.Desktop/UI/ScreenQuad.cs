using System.Numerics;

namespace Housewarming.Desktop.UI;

/// <summary>
/// A UI element as the window draws it: its pivot in screen pixels, its scaled size, the pivot's place in the
/// rect (0..1) and a clockwise turn about the pivot in degrees.
/// </summary>
public readonly record struct ScreenQuad(Vector2 PivotPoint, Vector2 Size, Vector2 Pivot, float RotationDegrees)
{
    /// <summary>The rect's top-left corner relative to the pivot, before turning.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>The rect's top-left corner on screen when it is not turned.</summary>
    public Vector2 TopLeft => PivotPoint + LocalMin;
}
