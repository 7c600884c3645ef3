using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.InputFeed;

/// <summary>Feeds the window's mouse, wheel and keyboard to the world each frame.</summary>
public sealed class RaylibInputSource : IInputSource
{
    readonly KeyboardKey[] keyTable = KeyMap.GameKeyTable();
    readonly PointerEmulation pointer = new();

    public void Sample(InputState next, World world)
    {
        pointer.Update(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right), next.Fingers);
        next.Wheel = Raylib.GetMouseWheelMove();
        for (int i = 0; i < keyTable.Length; i++)
            next.KeysDown[i] = keyTable[i] != KeyboardKey.Null && Raylib.IsKeyDown(keyTable[i]);
    }
}
