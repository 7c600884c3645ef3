/*
 * Checks the mapping from the engine's keys to Raylib's, both key by key through KeyMap.ToRaylib
 * and as the table that the input code reads.
 */
using Housewarming.Desktop.InputFeed;
using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.Tests.InputFeed;

public class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasItsOwnKeyboardKey()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var mapped = keys.Select(KeyMap.ToRaylib).ToArray();
        // A key left out of the mapping would show up here as Null; two keys sharing one keyboard
        // key would make the distinct count below fall short.
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        Assert.Equal(keys.Length, mapped.Distinct().Count());
    }

    [Theory]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Space, KeyboardKey.Space)]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.M, KeyboardKey.M)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.D0, KeyboardKey.Zero)]
    [InlineData(Key.D9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Equals, KeyboardKey.Equal)]
    [InlineData(Key.Left, KeyboardKey.Left)]
    [InlineData(Key.RightControl, KeyboardKey.RightControl)]
    [InlineData(Key.PageDown, KeyboardKey.PageDown)]
    public void KeysMapByWhatIsPrintedOnThem(Key key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.ToRaylib(key));

    [Fact]
    public void TheGameNeverSeesF11BecauseItTogglesFullScreen()
    {
        var table = KeyMap.GameKeyTable();
        Assert.Equal(Keys.Count, table.Length);
        // ToRaylib does map F11, as the first test demands; only this table blanks it. The table
        // is indexed by the number of the Key, and the F12 check shows that the gap does not shift
        // the entries after it.
        Assert.Equal(KeyboardKey.Null, table[(int)Key.F11]);
        Assert.Equal(KeyboardKey.Escape, table[(int)Key.Escape]);
        Assert.Equal(KeyboardKey.F12, table[(int)Key.F12]);
    }
}
