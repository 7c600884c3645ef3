using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging and by the wheel. The content is a
/// child of the viewport; clamped movement keeps it from leaving gaps at the viewport's edges.
/// Inertia runs on real time, so lists glide while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content;

    /// <summary>The clipping rect the content moves in; this object's own rect when unset.</summary>
    public RectTransform? Viewport;

    public bool Vertical = true;
    public bool Horizontal;
    public ScrollMovement MovementType = ScrollMovement.Clamped;
    public bool Inertia = true;

    /// <summary>The share of glide speed left after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity = 80f;

    Vector2 velocity;

    public bool IsDragging { get; private set; }

    public Vector2 Velocity => velocity;

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with its top at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out var content, out var viewport)) return 1f;
            float scrollable = content.Height - viewport.Y;
            return scrollable <= 0f ? 1f : 1f - (-content.Y) / scrollable;
        }
        set
        {
            if (!TryGetBounds(out var content, out var viewport)) return;
            float scrollable = MathF.Max(0f, content.Height - viewport.Y);
            MoveContent(new Vector2(0f, -(1f - value) * scrollable - content.Y));
        }
    }

    /// <summary>0 with the content's left edge at the viewport's left, 1 with its right edge at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out var content, out var viewport)) return 0f;
            float scrollable = content.Width - viewport.X;
            return scrollable <= 0f ? 0f : -content.X / scrollable;
        }
        set
        {
            if (!TryGetBounds(out var content, out var viewport)) return;
            float scrollable = MathF.Max(0f, content.Width - viewport.X);
            MoveContent(new Vector2(-value * scrollable - content.X, 0f));
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var delta = ToViewportUnits(pointer.Delta);
        ScrollBy(delta);
        float dt = Time.RealDelta;
        if (dt > 0f) velocity = Vector2.Lerp(velocity, Axes(delta) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (!Inertia) velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEvent pointer)
    {
        float amount = pointer.ScrollDelta * ScrollSensitivity;
        ScrollBy(Vertical ? new Vector2(0f, amount) : new Vector2(amount, 0f));
    }

    /// <summary>Moves the content by canvas units of the viewport on the enabled axes, clamped if so set.</summary>
    public void ScrollBy(Vector2 delta)
    {
        MoveContent(Axes(delta));
        if (MovementType == ScrollMovement.Clamped) Clamp();
    }

    protected internal override void LateUpdate()
    {
        if (!IsDragging && velocity != Vector2.Zero)
        {
            float dt = Time.RealDelta;
            var before = Content?.AnchoredPosition ?? Vector2.Zero;
            ScrollBy(velocity * dt);
            var moved = (Content?.AnchoredPosition ?? Vector2.Zero) - before;
            velocity *= MathF.Pow(DecelerationRate, dt);
            // Stop gliding on an axis the clamp held back.
            if (MathF.Abs(moved.X) < MathF.Abs(velocity.X * dt) * 0.5f) velocity.X = 0f;
            if (MathF.Abs(moved.Y) < MathF.Abs(velocity.Y * dt) * 0.5f) velocity.Y = 0f;
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        }
        else if (MovementType == ScrollMovement.Clamped) Clamp();
    }

    /// <summary>Pulls the content back so it leaves no gap at the viewport's edges (or sits at its top-left when smaller).</summary>
    public void Clamp()
    {
        if (!TryGetBounds(out var content, out var viewport)) return;
        var offset = Vector2.Zero;
        if (Vertical) offset.Y = ClampAxis(content.Y, content.Height, viewport.Y);
        if (Horizontal) offset.X = ClampAxis(content.X, content.Width, viewport.X);
        MoveContent(offset);
    }

    static float ClampAxis(float start, float length, float viewportLength)
    {
        if (length <= viewportLength || start > 0f) return -start;
        float end = start + length;
        return end < viewportLength ? viewportLength - end : 0f;
    }

    Vector2 Axes(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    void MoveContent(Vector2 offset)
    {
        if (Content is null || offset == Vector2.Zero) return;
        Content.AnchoredPosition += offset;
    }

    Vector2 ToViewportUnits(Vector2 canvasDelta)
    {
        var scale = UiLayout.NodeOf((Viewport ?? (Component)this).Owner).Scale;
        return new Vector2(scale.X > 1e-6f ? canvasDelta.X / scale.X : 0f, scale.Y > 1e-6f ? canvasDelta.Y / scale.Y : 0f);
    }

    /// <summary>The content's box relative to the viewport's top-left corner, and the viewport's size.</summary>
    bool TryGetBounds(out UiRect content, out Vector2 viewportSize)
    {
        content = default;
        viewportSize = default;
        if (Content is null || Content.IsDestroyed) return false;
        var viewportObject = (Viewport ?? (Component)this).Owner;
        viewportSize = UiLayout.NodeOf(viewportObject).Size;
        var local = new UiNode(viewportSize, Vector2.Zero, Matrix3x2.Identity);
        content = UiLayout.Child(local, Content, Content.Transform).Bounds;
        return true;
    }
}
