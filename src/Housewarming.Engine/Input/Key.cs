namespace Housewarming.Engine;

/// <summary>Keys the game reads. Escape is the device's back key.</summary>
public enum Key
{
    None,
    Escape, Enter, Space, Tab, Backspace, Delete,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, PageUp, PageDown, Home, End,
}

public static class Keys
{
    public static readonly int Count = Enum.GetValues<Key>().Length;

    /// <summary>Reads a key name as a script writes it ("space", "Escape", "a", "F11", "left"); false if unknown.</summary>
    public static bool TryParse(string name, out Key key)
    {
        if (name.Length == 1 && char.IsDigit(name[0])) name = "D" + name;
        if (string.Equals(name, "back", StringComparison.OrdinalIgnoreCase)) name = nameof(Key.Escape);
        if (string.Equals(name, "return", StringComparison.OrdinalIgnoreCase)) name = nameof(Key.Enter);
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }
}
