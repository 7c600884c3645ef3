/*
 * Drives a ScrollRect with scripted pointer and wheel input and reads the result from its
 * content's anchored y. The constructor builds a fresh list for each test, since xUnit creates a
 * new instance per test. Content y runs from 0 at the top to -1000 at the bottom, which is the
 * 1500 units of content less the 500 of viewport.
 */
using System.Numerics;
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Tests.UI;

public class ScrollRectTests
{
    readonly UiFixture ui = new();
    readonly ScrollRect scroll;

    public ScrollRectTests()
    {
        // A 400 × 500 list in the canvas's top-left corner, holding 1500 units of rows.
        scroll = Ui.ScrollView(ui.Canvas, "List", Place.TopLeft(400, 500));
        scroll.Content!.SetSize(0, 1500);
        // With inertia off, the content stops where the drag leaves it, so tests can expect exact
        // distances.
        scroll.Inertia = false;
        ui.Frame();
    }

    float ContentY => scroll.Content!.AnchoredPosition.Y;

    /// <summary>
    /// Moves in ten steps of one frame each, the last landing exactly on toY, so the scroll sees a
    /// gradual drag before the release.
    /// </summary>
    void Drag(float fromY, float toY)
    {
        ui.Down(new Vector2(200, fromY));
        for (int i = 1; i <= 10; i++) ui.MoveTo(new Vector2(200, fromY + (toY - fromY) * i / 10f));
        ui.Up();
    }

    [Fact]
    public void DraggingMovesTheContentAndClampsItAtBothEnds()
    {
        Drag(400, 100);
        Assert.Equal(-300f, ContentY, 0.01f);
        // The normalized position is 1 at the top and 0 at the bottom: 1 - 300 / 1000 = 0.7.
        Assert.Equal(0.7f, scroll.VerticalNormalizedPosition, 0.001f);

        // Three drags of 450 ask for 1350 more units, well past the limit, so the result shows the
        // clamp and not the drag length.
        Drag(450, 0);
        Drag(450, 0);
        Drag(450, 0);
        Assert.Equal(-1000f, ContentY, 0.01f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 0.001f);

        Drag(0, 450);
        Drag(0, 450);
        Drag(0, 450);
        Assert.Equal(0f, ContentY, 0.01f);
    }

    [Fact]
    public void DraggingARowsButtonScrollsInsteadOfClicking()
    {
        int clicks = 0;
        Ui.Grid(scroll.Content!, new Vector2(400, 100), Vector2.Zero);
        for (int i = 0; i < 15; i++) Ui.Button(scroll.Content!, $"Row{i}", $"Row {i}", Place.Center(1, 1), () => clicks++);

        Drag(350, 150);
        Assert.Equal(0, clicks);
        Assert.Equal(-200f, ContentY, 0.01f);

        // Row 5 now sits 300 units down the list.
        ui.Tap(new Vector2(200, 350));
        // Row 5 starts at 500 - 200 = 300 and is 100 high, so the tap at 350 hits its middle.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void RowsOutsideTheViewportTakeNoTouches()
    {
        var below = Ui.Image(scroll.Content!, "Far", Place.TopLeft(400, 100, y: 600), Color.White);
        // At y 600 the image begins below the 500 unit viewport, so a raycast at its centre must
        // not return it.
        Assert.False(ui.World.Ui.Raycast(below.GetComponent<RectTransform>()!.CanvasCenter) == below);
    }

    [Fact]
    public void TheWheelScrollsAndTheNormalizedPositionCanBeSet()
    {
        scroll.VerticalNormalizedPosition = 0f;
        ui.Frame();
        Assert.Equal(-1000f, ContentY, 0.01f);

        ui.Hand.PointerMove(new Vector2(200, 250));
        ui.Hand.Scroll(1);
        ui.Frame();
        // One positive wheel step moves the content back towards the top, hence the plus.
        Assert.Equal(-1000f + scroll.ScrollSensitivity, ContentY, 0.01f);
    }

    [Fact]
    public void ShortContentStaysAtTheTop()
    {
        // Content shorter than the viewport leaves no scroll range, so drags in both directions
        // must end at 0.
        scroll.Content!.SetSize(0, 300);
        Drag(100, 400);
        Assert.Equal(0f, ContentY, 0.01f);
        Drag(400, 100);
        Assert.Equal(0f, ContentY, 0.01f);
    }

    [Fact]
    public void InertiaGlidesOnAfterReleaseAndStopsAtTheEnd()
    {
        scroll.Inertia = true;
        Drag(400, 100);
        float released = ContentY;
        ui.World.RunFor(0.2f);
        Assert.True(ContentY < released - 10f);
        ui.World.RunFor(5f);
        // Velocity must be exactly zero, so the glide has to come to rest and not merely become
        // slow.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(ContentY, -1000f, 0f);
    }
}
