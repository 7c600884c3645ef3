/*
 * Checks the arithmetic between canvas units and window pixels, and the line breaking of text,
 * without opening a window. The mapping tests place elements on a 1280 × 720 canvas and look at
 * the size, pivot and turn ToScreen gives. The fill tests call BarFill and RadialFan on plain
 * rectangles, and the wrap test feeds TextWrapper a measure in which each letter is one unit wide.
 */
using System.Numerics;
using Housewarming.Desktop.UI;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Desktop.Tests.UI;

public class UiScreenMappingTests
{
    /// <summary>
    /// At 720 pixels high the canvas scale is 2/3, so 300 units come out as 200 pixels.
    /// </summary>
    static (World World, Canvas Canvas) Canvas720()
    {
        var world = new World();
        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        return (world, Ui.Canvas(world));
    }

    [Fact]
    public void APanelAtHalfScaleDrawsAtHalfSizeAroundItsPivot()
    {
        var (_, canvas) = Canvas720();
        // Pivoted at its bottom-left corner, 200 units in from the canvas's bottom-left.
        var panel = Ui.Panel(canvas, "Panel", Place.BottomLeft(600, 300, x: 200, y: -200)).GetComponent<RectTransform>()!;
        var scale = UiScreenMapping.CanvasScale(720);

        var full = UiScreenMapping.ToScreen(panel.Node, scale);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var half = UiScreenMapping.ToScreen(panel.Node, scale);

        AssertNear(new Vector2(400, 200), full.Size);
        AssertNear(new Vector2(200, 100), half.Size);
        Assert.Equal(full.PivotPoint, half.PivotPoint);
        // 200 units are 133.33 pixels, and screen y runs downwards from the top, so the pivot is
        // at (133.33, 586.67).
        AssertNear(new Vector2(200f * 2 / 3, 720 - 200f * 2 / 3), half.PivotPoint);
        AssertNear(half.PivotPoint - new Vector2(0, 100), half.TopLeft);
    }

    [Fact]
    public void ATurnedElementDrawsTurnedAboutItsPivotInScreenDegrees()
    {
        var (_, canvas) = Canvas720();
        var hand = Ui.Rect(canvas, "Hand", Place.Center(300, 20));
        hand.Rotation = 30f;

        var quad = UiScreenMapping.ToScreen(hand.Node, UiScreenMapping.CanvasScale(720));

        // Counter-clockwise on screen is a negative clockwise turn for the window.
        Assert.Equal(-30f, quad.RotationDegrees, 0.01f);
        // The size is that of the unturned element, 300 × 20 units; the turn is given only by
        // RotationDegrees.
        AssertNear(new Vector2(200, 20f * 2 / 3), quad.Size);
        Assert.Equal(new Vector2(640, 360), quad.PivotPoint);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0, 0, 25, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 75, 0, 25, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0, 37.5f, 100, 12.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0, 0, 100, 12.5f)]
    public void ABarFillGrowsFromItsOrigin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        // A quarter of 100 × 50 is 25 wide or 12.5 high. From the right it starts at 100 − 25 =
        // 75, and from the bottom at 50 − 12.5 = 37.5.
        var (min, size) = UiScreenMapping.BarFill(Vector2.Zero, new Vector2(100, 50), method, origin, 0.25f);
        Assert.Equal((new Vector2(x, y), new Vector2(w, h)), (min, size));
    }

    [Fact]
    public void ARadialFillIsAPieFromItsOriginClockwiseLikeAClockHand()
    {
        // A full pie takes seven points: the centre, the origin, four corners and the origin again
        // to close it.
        Span<Vector2> points = stackalloc Vector2[8];
        var min = Vector2.Zero;
        var size = new Vector2(200, 100);

        int quarter = UiScreenMapping.RadialFan(min, size, FillOrigin.Top, clockwise: true, 0.25f, points);
        // The fan starts at the centre and includes each corner it passes, so the pie fills the
        // rectangle and not an ellipse: top middle, top-right corner, right middle.
        Assert.Equal([new(100, 50), new(100, 0), new(200, 0), new(200, 50)], points[..quarter].ToArray().Select(Round));

        int back = UiScreenMapping.RadialFan(min, size, FillOrigin.Top, clockwise: false, 0.25f, points);
        // The buffer is reused, so only the first points, up to the returned count, belong to this
        // call.
        Assert.Equal([new(100, 50), new(100, 0), new(0, 0), new(0, 50)], points[..back].ToArray().Select(Round));

        int full = UiScreenMapping.RadialFan(min, size, FillOrigin.Bottom, clockwise: true, 1f, points);
        Assert.Equal([new(100, 50), new(100, 100), new(0, 100), new(0, 0), new(200, 0), new(200, 100), new(100, 100)],
            points[..full].ToArray().Select(Round));

        Assert.Equal(0, UiScreenMapping.RadialFan(min, size, FillOrigin.Top, true, 0f, points));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.001f);
        Assert.Equal(expected.Y, actual.Y, 0.001f);
    }

    /// <summary>
    /// Takes off the small floating-point errors, so the points can be compared exactly.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Theory]
    [InlineData("buy the red sofa\nnow extraordinarily", 8f, "buy the|red sofa|now|extraordinarily")]
    [InlineData("buy the red sofa\r\nnow extraordinarily", 8f, "buy the|red sofa|now|extraordinarily")]
    [InlineData("  buy  the sofa", 8f, "buy  the|sofa")]
    [InlineData("long words\n\nend", 4f, "long|words||end")]
    [InlineData("buy the red sofa\nnow", float.PositiveInfinity, "buy the red sofa|now")]
    public void TextWrapsAtSpacesAndKeepsNewlines(string text, float width, string expected)
    {
        // At width 8 "buy the" takes 7 and "buy the red" would take 11, so the line breaks before
        // "red". A word wider than the line, such as "extraordinarily", stays whole on a line of
        // its own.
        var lines = new List<TextLine>();
        TextWrapper.Wrap(text, width, new LetterCount(), lines);
        Assert.Equal(expected.Split('|'), lines.Select(l => text.Substring(l.Start, l.Length).Replace("\r", "")));
        // A carriage return may be within a line's range but must not add to its width.
        Assert.All(lines, l => Assert.Equal(l.Length - text.Substring(l.Start, l.Length).Count(c => c == '\r'), l.Width));
    }

    /// <summary>Every letter as wide as the font is tall; carriage returns take no room.</summary>
    sealed class LetterCount : ITextMeasure
    {
        /// <summary>
        /// The end index is exclusive, as in the slice.
        /// </summary>
        public float Measure(string text, int start, int end) => text[start..end].Count(c => c != '\r');
    }
}
