using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Desktop.InputFeed;

/// <summary>
/// Turns the mouse into fingers. The left button is finger 0. While the right button is held, finger 0
/// stays where the right press began and finger 1 follows the mouse, so dragging out and in pinches.
/// </summary>
public sealed class PointerEmulation
{
    Vector2 pinchAnchor;
    bool pinching;

    public void Update(Vector2 mouse, bool leftDown, bool rightDown, FingerState[] fingers)
    {
        if (rightDown)
        {
            if (!pinching) pinchAnchor = mouse;
            pinching = true;
            fingers[0] = new FingerState { Down = true, Position = pinchAnchor };
            fingers[1] = new FingerState { Down = true, Position = mouse };
            return;
        }
        pinching = false;
        fingers[0] = new FingerState { Down = leftDown, Position = mouse };
        // A lifted finger keeps its last place, as a touch screen reports it.
        fingers[1].Down = false;
    }
}
