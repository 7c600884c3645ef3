using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>The pointer as the UI sees it, handed to widget handlers. One instance is reused for every event.</summary>
public sealed class PointerEvent
{
    /// <summary>Canvas units, origin top-left, Y down.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Canvas units moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches this frame (positive: away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that took the press (a button or a custom widget), if any.</summary>
    public SceneObject? PressObject { get; internal set; }

    public bool Dragging { get; internal set; }
}
