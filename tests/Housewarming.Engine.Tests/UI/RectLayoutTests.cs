/*
 * Checks how a Place turns into a rectangle on the canvas, and how scale, rotation, position and
 * window size change it. Each test builds its own UiFixture, adds rects through Ui and compares
 * CanvasBounds using AssertRect. The expected numbers assume a 1920 by 1080 canvas with its origin
 * at the top left and y growing downwards.
 */
using System.Numerics;
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Offsets are added after anchoring, so negative values move a bottom-right rect inwards: 1920
    /// - 200 - 10 = 1710 and 1080 - 100 - 20 = 960. Fill takes left, top, right and bottom, so
    /// Fill(10, 20, 30, 40) leaves 1920 - 40 = 1880 by 1080 - 60 = 1020.
    /// </summary>
    public static TheoryData<Place, UiRect> Placements => new()
    {
        { Place.Center(200, 100), new UiRect(860, 490, 200, 100) },
        { Place.Center(200, 100, x: 50, y: -40), new UiRect(910, 450, 200, 100) },
        { Place.TopLeft(200, 100, x: 10, y: 20), new UiRect(10, 20, 200, 100) },
        { Place.BottomRight(200, 100, x: -10, y: -20), new UiRect(1710, 960, 200, 100) },
        { Place.Top(800, 100, y: 40), new UiRect(560, 40, 800, 100) },
        { Place.Fill(10), new UiRect(10, 10, 1900, 1060) },
        { Place.Fill(10, 20, 30, 40), new UiRect(10, 20, 1880, 1020) },
        { Place.StretchTop(80, y: 5), new UiRect(0, 5, 1920, 80) },
        { Place.StretchBottom(80, inset: 100), new UiRect(100, 1000, 1720, 80) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndPositionPlaceTheRectOnTheCanvas(Place place, UiRect expected)
    {
        var ui = new UiFixture();
        var rect = Ui.Rect(ui.Canvas, "Box", place);
        AssertRect(expected, rect.CanvasBounds);
    }

    [Fact]
    public void AChildOfAScaledPanelShrinksTowardsThePanelsPivot()
    {
        var ui = new UiFixture();
        var panel = Ui.Panel(ui.Canvas, "Panel", Place.Center(400, 200));
        var child = Ui.Rect(panel, "Corner", Place.TopLeft(100, 50, x: 20, y: 10));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // Unscaled, the panel starts at (760, 440); halving it about its centre (960, 540) gives
        // (860, 490).
        AssertRect(new UiRect(860, 490, 200, 100), panel.GetComponent<RectTransform>()!.CanvasBounds);
        // The child's offset and size are halved too: 860 + 20 / 2 = 870 and 490 + 10 / 2 = 495.
        AssertRect(new UiRect(870, 495, 50, 25), child.CanvasBounds);
    }

    [Fact]
    public void TheAnchoredPositionIsTheTransformsLocalPosition()
    {
        var ui = new UiFixture();
        var rect = Ui.Rect(ui.Canvas, "Box", Place.TopLeft(100, 100));

        rect.Transform.LocalPosition = new Vector3(300, 200, 0);

        Assert.Equal(new Vector2(300, 200), rect.AnchoredPosition);
        AssertRect(new UiRect(300, 200, 100, 100), rect.CanvasBounds);
    }

    [Fact]
    public void APositiveZTurnRotatesCounterClockwiseAroundThePivot()
    {
        var ui = new UiFixture();
        var bar = Ui.Rect(ui.Canvas, "Bar", Place.Center(200, 20));
        var tip = Ui.Rect(bar, "Tip", Place.Right(10, 10));
        bar.Rotation = 90f;

        AssertRect(new UiRect(950, 440, 20, 200), bar.CanvasBounds);
        // The right end of the bar now points up the screen.
        Assert.Equal(960f, tip.CanvasCenter.X, 0.01f);
        // The tip's centre lies 95 units from the bar's centre (100 less half its own 10), so it
        // ends at 540 - 95 = 445.
        Assert.Equal(445f, tip.CanvasCenter.Y, 0.01f);
        Assert.True(bar.ContainsCanvasPoint(new Vector2(960, 450)));
        // This point lies in the unrotated bar, which spans x 860 to 1060, so the hit test has to
        // take the rotation into account.
        Assert.False(bar.ContainsCanvasPoint(new Vector2(1040, 540)));
    }

    [Fact]
    public void AWiderWindowWidensTheCanvasButKeepsItsHeight()
    {
        var ui = new UiFixture();
        ui.World.Screen.Width = 2560;
        ui.World.Screen.Height = 1080;
        var corner = Ui.Rect(ui.Canvas, "Corner", Place.TopRight(100, 100));

        AssertRect(new UiRect(2460, 0, 100, 100), corner.CanvasBounds);

        ui.World.Screen.Width = 1280;
        ui.World.Screen.Height = 540;
        // Half the pixels at the same aspect ratio still give a 2560 by 1080 canvas, so the bounds
        // stay put.
        AssertRect(new UiRect(2460, 0, 100, 100), corner.CanvasBounds);
    }

    static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
