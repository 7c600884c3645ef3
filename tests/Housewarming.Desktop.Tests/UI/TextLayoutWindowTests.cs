using Housewarming.Desktop.Tests.Rendering;
using Housewarming.Desktop.Tests.Window;
using Housewarming.Desktop.UI;
using Housewarming.Engine.UI;
using Raylib_cs;

namespace Housewarming.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public class TextLayoutWindowTests
{
    [WindowFact]
    public void ACounterThatComesBackToANumberItShowedReusesThatNumbersLinesWithoutAllocating()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "Housewarming text check");
        try
        {
            using var fonts = new UiFonts();
            var counter = new Text { Wrap = false, Value = "5" };
            var five = TextLayout.For(counter, 200f, 60f, fonts).Lines;
            counter.Value = "4";
            var four = TextLayout.For(counter, 200f, 60f, fonts).Lines;
            Assert.NotSame(five, four);

            counter.Value = "5";
            long before = GC.GetAllocatedBytesForCurrentThread();
            var again = TextLayout.For(counter, 200f, 60f, fonts).Lines;
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Same(five, again);

            // A wrapping label is laid out afresh: its lines depend on its width.
            var note = new Text { Wrap = true, Value = "a few words" };
            var first = TextLayout.For(note, 400f, 60f, fonts).Lines;
            note.Value = "other words";
            TextLayout.For(note, 400f, 60f, fonts);
            note.Value = "a few words";
            Assert.NotSame(first, TextLayout.For(note, 400f, 60f, fonts).Lines);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
