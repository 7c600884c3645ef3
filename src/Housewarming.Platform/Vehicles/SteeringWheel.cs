using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Platform.Vehicles;

/// <summary>
/// An on-screen steering wheel: drag it round its centre to turn it (clockwise is right), up to
/// <see cref="maximumSteeringAngle"/> either way; let go and it springs back to straight ahead at
/// <see cref="wheelReleasedSpeed"/> degrees per second. Its picture (the rect it sits on) turns with it.
/// <see cref="GetClampedValue"/> reports the angle as −1 … 1.
/// </summary>
public sealed class SteeringWheel : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public float maximumSteeringAngle = 200f;
    public float wheelReleasedSpeed = 400f;

    float angle;
    float lastPointerAngle;
    bool held;
    RectTransform? rect;

    /// <summary>Degrees turned, clockwise positive.</summary>
    public float Angle => angle;

    public bool IsHeld => held;

    /// <summary>The wheel's angle over its maximum: −1 full left … 1 full right.</summary>
    public float GetClampedValue() => maximumSteeringAngle > 0f ? Math.Clamp(angle / maximumSteeringAngle, -1f, 1f) : 0f;

    protected override void Wake() => rect = GetComponent<RectTransform>();

    public void OnPointerDown(PointerEvent pointer)
    {
        held = true;
        lastPointerAngle = PointerAngle(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!held) return;
        float now = PointerAngle(pointer.Position);
        float turn = now - lastPointerAngle;
        // Across the line behind the centre the raw angle jumps by a full turn.
        if (turn > 180f) turn -= 360f;
        else if (turn < -180f) turn += 360f;
        lastPointerAngle = now;
        angle = Math.Clamp(angle + turn, -maximumSteeringAngle, maximumSteeringAngle);
        Show();
    }

    public void OnPointerUp(PointerEvent pointer) => held = false;

    protected override void OnDisable() => held = false;

    protected override void Update()
    {
        if (held || angle == 0f) return;
        float back = wheelReleasedSpeed * Time.Delta;
        angle = MathF.Abs(angle) <= back ? 0f : angle - MathF.Sign(angle) * back;
        Show();
    }

    /// <summary>
    /// Degrees of the pointer round the wheel's hub (its rect's pivot, which stays put as the picture turns) on the
    /// canvas; with Y down they grow clockwise.
    /// </summary>
    float PointerAngle(Vector2 canvasPoint)
    {
        var centre = rect?.Node.PivotPoint ?? Vector2.Zero;
        var d = canvasPoint - centre;
        return d.LengthSquared() < 1e-4f ? lastPointerAngle : MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    void Show()
    {
        if (rect is not null) rect.Rotation = -angle;
    }
}
