using System.Numerics;

namespace Housewarming.Engine;

/// <summary>The window as the game sees it. The canvas is 1920 × 1080 reference units scaled by height.</summary>
public sealed class Screen
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Pixels; the desktop program sets these each frame, tests keep the reference size.</summary>
    public int Width { get; set; } = (int)ReferenceWidth;
    public int Height { get; set; } = (int)ReferenceHeight;

    /// <summary>Seconds of inactivity before the device may sleep (kept for the game; the desktop ignores it).</summary>
    public float SleepTimeout { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float CanvasScale => Math.Max(1, Height) / ReferenceHeight;

    /// <summary>The canvas's width in its own units at this window shape (height is always 1080).</summary>
    public float CanvasWidth => Math.Max(1, Width) / CanvasScale;

    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels / CanvasScale;

    public Vector2 CanvasToScreen(Vector2 units) => units * CanvasScale;
}
