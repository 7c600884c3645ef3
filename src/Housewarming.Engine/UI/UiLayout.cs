using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>Computes where UI elements sit: from the canvas down through anchors, pivots, positions, scales and turns.</summary>
public static class UiLayout
{
    const float Rad = MathF.PI / 180f;

    /// <summary>The whole canvas: 1080 units high, as wide as the window's shape allows.</summary>
    public static UiNode Root(Screen screen) => new(new Vector2(screen.CanvasWidth, Screen.ReferenceHeight), Vector2.Zero, Matrix3x2.Identity);

    /// <summary>
    /// A child inside its parent. Without a rect transform the child fills its parent.
    /// The transform's local X/Y is the anchored position, its local scale scales around the pivot,
    /// and its local Z angle turns it (positive: counter-clockwise on screen).
    /// </summary>
    public static UiNode Child(in UiNode parent, RectTransform? rect, Transform transform)
    {
        Vector2 anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        Vector2 anchorMax = rect?.AnchorMax ?? Vector2.One;
        Vector2 pivot = rect?.Pivot ?? new Vector2(0.5f);
        Vector2 sizeDelta = rect?.SizeDelta ?? Vector2.Zero;

        var parentMin = parent.LocalMin;
        var minPoint = parentMin + anchorMin * parent.Size;
        var maxPoint = parentMin + anchorMax * parent.Size;
        var size = maxPoint - minPoint + sizeDelta;
        var position = transform.LocalPosition;
        var pivotPoint = minPoint + (maxPoint - minPoint) * pivot + new Vector2(position.X, position.Y);

        var scale = transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        float angle = AngleZ(transform.LocalRotation);
        if (angle != 0f) local *= Matrix3x2.CreateRotation(-angle * Rad);
        local.Translation = pivotPoint;
        return new UiNode(size, pivot, local * parent.ToCanvas);
    }

    public static UiNode Child(in UiNode parent, SceneObject child) => Child(parent, child.GetComponent<RectTransform>(), child.Transform);

    /// <summary>Where an object sits on its canvas, walking its parent chain up to the canvas.</summary>
    public static UiNode NodeOf(SceneObject obj)
    {
        if (obj.Parent is null || obj.GetComponent<Canvas>() is not null) return Root(obj.World.Screen);
        return Child(NodeOf(obj.Parent), obj);
    }

    /// <summary>Degrees about Z; cheap for the pure Z turns UI elements use.</summary>
    static float AngleZ(Quaternion q)
    {
        if (q.X == 0f && q.Y == 0f) return q.Z == 0f ? 0f : 2f * MathF.Atan2(q.Z, q.W) / Rad;
        return EulerMath.ToEuler(q).Z;
    }
}
