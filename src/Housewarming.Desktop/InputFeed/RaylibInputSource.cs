using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.InputFeed;

/// <summary>
/// Feeds the window's mouse, wheel and keyboard to the world each frame. A key pressed and released between
/// two frames (a quick tap) still reaches the game as one frame down: the window library queues key presses.
/// It keeps no such queue for mouse buttons, only their state at its last poll, so the buttons are read from
/// the X server's own events where it sends them (<see cref="X11ButtonEvents"/>) and a press released within
/// one frame, a touchpad's tap-to-click, reaches the game as a click (<see cref="ButtonLatch"/>). Elsewhere
/// the window library's state serves, and only a click shorter than a frame is missed.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    readonly KeyboardKey[] keyTable = KeyMap.GameKeyTable();
    readonly PointerEmulation pointer = new();
    readonly HashSet<KeyboardKey> pressed = new();
    readonly ButtonLatch left = new();
    readonly ButtonLatch right = new();
    X11ButtonEvents? buttonEvents;
    bool buttonEventsTried;

    public void Sample(InputState next, World world)
    {
        // Opened with the first frame, once the window is up, so a world made without one opens nothing.
        if (!buttonEventsTried)
        {
            buttonEventsTried = true;
            buttonEvents = X11ButtonEvents.TryOpen();
        }
        ButtonActivity l, r;
        if (buttonEvents is not null)
        {
            buttonEvents.Drain(Raylib.IsCursorOnScreen());
            (l, r) = (buttonEvents.Left, buttonEvents.Right);
        }
        else
        {
            l = Poll(MouseButton.Left);
            r = Poll(MouseButton.Right);
        }
        pointer.Update(Raylib.GetMousePosition(), left.Next(l.Down, l.Presses), right.Next(r.Down, r.Presses), next.Fingers);
        next.Wheel = Raylib.GetMouseWheelMove();
        pressed.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            pressed.Add(key);
        FillKeys(next.KeysDown, keyTable, Raylib.IsKeyDown, pressed);
    }

    static ButtonActivity Poll(MouseButton button) =>
        new() { Down = Raylib.IsMouseButtonDown(button), Presses = Raylib.IsMouseButtonPressed(button) ? 1 : 0 };

    /// <summary>A key is down this frame when it is held now or was pressed since the last frame.</summary>
    internal static void FillKeys(bool[] keysDown, KeyboardKey[] table, Func<KeyboardKey, CBool> isDown, IReadOnlySet<KeyboardKey> pressedSinceLastFrame)
    {
        for (int i = 0; i < table.Length; i++)
            keysDown[i] = table[i] != KeyboardKey.Null && (isDown(table[i]) || pressedSinceLastFrame.Contains(table[i]));
    }
}
