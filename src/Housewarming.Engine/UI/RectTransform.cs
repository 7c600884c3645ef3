using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>
/// The rect of a UI element inside its parent's rect, in canvas units (origin top-left, Y down).
/// Anchors (0..1, 0,0 = the parent's top-left corner) pick a point or a stretch of the parent; the pivot is the
/// point of this rect that <see cref="AnchoredPosition"/> places and that scale and rotation turn around.
/// The anchored position, scale and rotation live on the owner's <see cref="Engine.Transform"/>, so transform
/// tweens (local move, scale, rotate) move, grow and turn UI elements too.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>The size beyond the anchors' stretch (the plain size when both anchors are one point).</summary>
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>The pivot's offset from the anchors' reference point: the transform's local X and Y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Degrees, counter-clockwise on screen: the transform's local Z angle.</summary>
    public float Rotation
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalEulerAngles = new Vector3(0f, 0f, value);
    }

    /// <summary>Where the element sits on its canvas now.</summary>
    public UiNode Node => UiLayout.NodeOf(Owner);

    /// <summary>The unscaled size of the rect.</summary>
    public Vector2 Size => Node.Size;

    /// <summary>The axis-aligned box around the element, in canvas units.</summary>
    public UiRect CanvasBounds => Node.Bounds;

    public Vector2 CanvasCenter => Node.Center;

    public bool ContainsCanvasPoint(Vector2 point) => Node.Contains(point);

    public void Set(Place place)
    {
        AnchorMin = place.AnchorMin;
        AnchorMax = place.AnchorMax;
        Pivot = place.Pivot;
        SizeDelta = place.SizeDelta;
        AnchoredPosition = place.Position;
    }

    /// <summary>Sets the size for point anchors (the size delta for stretched ones).</summary>
    public void SetSize(float width, float height) => SizeDelta = new Vector2(width, height);
}
