/*
 * Checks how text is measured, broken into lines and kept between frames, with real fonts loaded
 * in a hidden window. The first test calls TextLayout.For directly and compares widths with
 * raylib's own. The second draws a canvas twice and looks at the layout each label holds in
 * RendererState, which must be the same object after its text or visibility changes.
 */
using Housewarming.Desktop.Tests.Rendering;
using Housewarming.Desktop.Tests.Window;
using Housewarming.Desktop.UI;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Raylib_cs;

namespace Housewarming.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public class TextLayoutWindowTests
{
    [WindowFact]
    public void LabelsMeasureAsTheFontLibraryDoesAndANewNumberIsLaidOutInPiecesOfItsOwnStringWithoutAllocating()
    {
        using var window = new HiddenWindow(320, 180, "Housewarming text check");
        using var fonts = new UiFonts();

        // The glyph tables give the library's own widths, letters the fonts lack included (they take the room of '?').
        foreach (var bold in new[] { false, true })
        {
            var glyphs = fonts.Glyphs(bold);
            foreach (var s in new[] { "Level 8", "Break 10 bottles", "Café – “naïve” … 1,250 € ™ → ←", "ありがとう 🙂", "tab\there", "\ud800 lone" })
                Assert.Equal(Raylib.MeasureTextEx(glyphs.Font, s, UiFonts.BaseSize, 0f).X / UiFonts.BaseSize, glyphs.Measure(s, 0, s.Length));
        }

        var counter = new Text { Wrap = false, Value = "5" };
        // This first call may allocate, as it makes the label's layout. Only the second call, for
        // the changed value, is measured.
        TextLayout.For(counter, 200f, 60f, fonts);
        counter.Value = "17";
        long before = GC.GetAllocatedBytesForCurrentThread();
        var layout = TextLayout.For(counter, 200f, 60f, fonts);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Lines hold a start and a length, not text of their own, so they are valid only against
        // the string in Source.
        Assert.Same(counter.Value, layout.Source);
        Assert.Equal([new TextLine(0, 2, fonts.Glyphs(false).Measure("17", 0, 2))], layout.Lines.ToArray());

        // A wrapping label is laid out afresh when its rect narrows: its lines depend on its width.
        var note = new Text { Wrap = true, Value = "a few words" };
        Assert.Equal(1, TextLayout.For(note, 400f, 60f, fonts).Lines.Length);
        // A tenth wider than "a few", which leaves no room for "words" on the same line.
        float narrow = fonts.Glyphs(false).Measure(note.Value, 0, "a few".Length) * 1.1f;
        var wrapped = TextLayout.For(note, narrow, 60f, fonts).Lines.ToArray();
        Assert.Equal(["a few", "words"], wrapped.Select(l => note.Value.Substring(l.Start, l.Length)));

        // A best-fit label shrinks until its lines fit its rect.
        var title = new Text { Wrap = true, BestFit = true, Bold = true, Value = "All bottles down! Well played" };
        var fitted = TextLayout.For(title, 6f, 1.2f, fonts);
        Assert.InRange(fitted.Shrink, 0.5f, 0.99f);
        Assert.True(TextLayout.BlockHeight(fitted.Lines.Length, 1f) <= 1.2f / fitted.Shrink);
        Assert.All(fitted.Lines.ToArray(), l => Assert.True(l.Width <= 6f / fitted.Shrink));
    }

    /// <summary>A win panel opening later and a banner getting its first text keep the layouts their canvas gave them.</summary>
    [WindowFact]
    public void ACanvasComingUpGivesItsHiddenAndEmptyLabelsTheirLayouts()
    {
        using var window = new HiddenWindow(320, 180, "Housewarming text check");
        var world = new World();
        world.Screen.Width = 320;
        world.Screen.Height = 180;
        var canvas = Ui.Canvas(world, "Hud Canvas");
        var banner = Ui.Text(canvas, "Banner", "", Place.Center(1200, 120, 0, -220), 84, wrap: false);
        var panel = Ui.Panel(canvas, "Win Panel", Place.Fill());
        var won = Ui.Text(panel, "Won Text", "Level complete", Place.Fill(), 60);
        // Hidden before the first draw, so the layout found on its label afterwards was made while
        // the panel was inactive.
        panel.Owner.SetActive(false);

        using var ui = new CanvasRenderer();
        void Draw()
        {
            Raylib.BeginDrawing();
            ui.Draw(world, 320, 180);
            Raylib.EndDrawing();
        }
        Draw();
        var bannerLayout = Assert.IsType<TextLayout>(banner.RendererState);
        var wonLayout = Assert.IsType<TextLayout>(won.RendererState);

        banner.Value = "All bottles down!";
        panel.Owner.SetActive(true);
        Draw();
        // The layout objects are the same as before, but the banner's now points at its new
        // string.
        Assert.Same(bannerLayout, banner.RendererState);
        Assert.Same(wonLayout, won.RendererState);
        Assert.Same(banner.Value, bannerLayout.Source);
        Assert.Same(won.Value, wonLayout.Source);
    }
}
