using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Platform.Camera;

/// <summary>
/// Pans its camera over the ground by dragging and zooms it along its view with a two-finger pinch or the
/// mouse wheel, within bounds around where the camera started. A drag that begins on the UI is left to the UI. Switch it off
/// with <see cref="Component.Enabled"/> while a panel is up.
/// </summary>
public sealed class TouchCameraController : Component
{
    /// <summary>Ground distance moved per screen height of drag, at the starting zoom.</summary>
    public float PanSpeed = 14f;

    /// <summary>How far the camera may wander on the ground from its start, on x and z.</summary>
    public Vector2 PanLimit = new(8f, 6f);

    /// <summary>Distance moved along the view per wheel notch.</summary>
    public float ZoomStep = 1.5f;

    /// <summary>How far in (positive) and back out (negative) the camera may go along its view.</summary>
    public float ZoomIn = 8f;
    public float ZoomOut = -5f;

    /// <summary>Distance moved along the view per screen height that the two fingers spread apart.</summary>
    public float PinchZoom = 12f;

    Vector3 origin;
    Vector2 pan;
    float zoom;
    bool dragging;
    bool pinching;
    float lastSpread;

    /// <summary>The current ground offset from the start (x, z).</summary>
    public Vector2 Pan => pan;

    /// <summary>The current distance moved along the view from the start.</summary>
    public float Zoom => zoom;

    protected override void Start() => origin = Transform.Position;

    protected override void OnDisable() => dragging = pinching = false;

    protected override void Update()
    {
        var input = Input;
        var ui = World.Ui;
        if (input.PointerPressed) dragging = !ui.IsPressOnUi && !ui.IsPointerOverUi;
        else if (!input.PointerHeld) dragging = false;

        bool moved = Pinch(input, ui);
        if (pinching) dragging = false;
        if (dragging && input.PointerDelta != Vector2.Zero)
        {
            PanBy(input.PointerDelta);
            moved = true;
        }
        if (input.Wheel != 0f && !ui.IsPointerOverUi)
        {
            zoom = Math.Clamp(zoom + input.Wheel * ZoomStep, ZoomOut, ZoomIn);
            moved = true;
        }
        if (moved) Place();
    }

    /// <summary>Two fingers down: spreading them zooms in, closing them zooms out. A pinch begun over the UI is the UI's.</summary>
    bool Pinch(Input input, Engine.UI.UiEventSystem ui)
    {
        var first = input.Finger(0);
        var second = input.Finger(1);
        if (!first.Down || !second.Down)
        {
            pinching = false;
            return false;
        }
        float spread = Vector2.Distance(first.Position, second.Position);
        if (!pinching)
        {
            pinching = true;
            lastSpread = spread;
            pinchOnUi = ui.IsPressOnUi || ui.IsPointerOverUi;
            return false;
        }
        float change = spread - lastSpread;
        lastSpread = spread;
        if (pinchOnUi || change == 0f) return false;
        zoom = Math.Clamp(zoom + change / Math.Max(1, World.Screen.Height) * PinchZoom, ZoomOut, ZoomIn);
        return true;
    }

    bool pinchOnUi;

    void PanBy(Vector2 pixels)
    {
        var right = Flat(Transform.Right);
        var ahead = new Vector2(-right.Y, right.X);
        // The ground follows the finger: dragging right slides the camera left, dragging down pushes it ahead.
        float perPixel = PanSpeed / Math.Max(1, World.Screen.Height);
        var step = (-right * pixels.X + ahead * pixels.Y) * perPixel;
        pan = Vector2.Clamp(pan + step, -PanLimit, PanLimit);
    }

    void Place() => Transform.Position = origin + new Vector3(pan.X, 0f, pan.Y) + Transform.Forward * zoom;

    static Vector2 Flat(Vector3 v)
    {
        var flat = new Vector2(v.X, v.Z);
        return flat.LengthSquared() < 1e-8f ? Vector2.UnitX : Vector2.Normalize(flat);
    }
}
