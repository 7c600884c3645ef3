using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.InputFeed;

/// <summary>The game's keys on the keyboard.</summary>
public static class KeyMap
{
    /// <summary>The keyboard key behind a game key; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.None => KeyboardKey.Null,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "This key has no place on the keyboard map."),
    };

    /// <summary>
    /// The keyboard key to read for each game key, by the key's number. F11 belongs to the window
    /// (full screen), so the game never sees it.
    /// </summary>
    public static KeyboardKey[] GameKeyTable()
    {
        var table = new KeyboardKey[Keys.Count];
        foreach (var key in Enum.GetValues<Key>())
            table[(int)key] = key == Key.F11 ? KeyboardKey.Null : ToRaylib(key);
        return table;
    }
}
