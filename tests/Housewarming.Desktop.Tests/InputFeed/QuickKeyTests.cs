/*
 * Checks that RaylibInputSource.FillKeys joins two sources, the keys held now and the queue of
 * presses since the last frame, so that a tap shorter than a frame is not lost.
 */
using Housewarming.Desktop.InputFeed;
using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.Tests.InputFeed;

public class QuickKeyTests
{
    [Fact]
    public void AKeyTappedBetweenTwoFramesIsDownForOneFrameAndAHeldKeyStaysDown()
    {
        var table = KeyMap.GameKeyTable();
        var down = new bool[table.Length];
        var held = new HashSet<KeyboardKey> { KeyboardKey.Left };

        // Space went down and up again since the last frame: only the press queue saw it.
        RaylibInputSource.FillKeys(down, table, k => held.Contains(k), new HashSet<KeyboardKey> { KeyboardKey.Space, KeyboardKey.F11 });
        Assert.True(down[(int)Key.Space]);
        Assert.True(down[(int)Key.Left]);
        // F11 was in the press queue, but its table entry is Null, so it stays up.
        Assert.False(down[(int)Key.F11]);

        // The same array is filled again, so Space must be written back to false once it is
        // neither held nor queued.
        RaylibInputSource.FillKeys(down, table, k => held.Contains(k), new HashSet<KeyboardKey>());
        Assert.False(down[(int)Key.Space]);
        Assert.True(down[(int)Key.Left]);
    }
}
