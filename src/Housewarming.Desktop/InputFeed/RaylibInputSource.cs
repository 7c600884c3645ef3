using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.InputFeed;

/// <summary>
/// Feeds the window's mouse, wheel and keyboard to the world each frame. A key pressed and released between
/// two frames (a quick tap) still reaches the game as one frame down: the window library queues key presses.
/// It keeps no such queue for mouse buttons, only their state at the last poll, and its window layer is
/// built in without a hook of ours, so a click shorter than a frame cannot be seen; at 60 frames a second a
/// click is missed only if it lasts under about 16 ms.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    readonly KeyboardKey[] keyTable = KeyMap.GameKeyTable();
    readonly PointerEmulation pointer = new();
    readonly HashSet<KeyboardKey> pressed = new();

    public void Sample(InputState next, World world)
    {
        pointer.Update(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right), next.Fingers);
        next.Wheel = Raylib.GetMouseWheelMove();
        pressed.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            pressed.Add(key);
        FillKeys(next.KeysDown, keyTable, Raylib.IsKeyDown, pressed);
    }

    /// <summary>A key is down this frame when it is held now or was pressed since the last frame.</summary>
    internal static void FillKeys(bool[] keysDown, KeyboardKey[] table, Func<KeyboardKey, CBool> isDown, IReadOnlySet<KeyboardKey> pressedSinceLastFrame)
    {
        for (int i = 0; i < table.Length; i++)
            keysDown[i] = table[i] != KeyboardKey.Null && (isDown(table[i]) || pressedSinceLastFrame.Contains(table[i]));
    }
}
