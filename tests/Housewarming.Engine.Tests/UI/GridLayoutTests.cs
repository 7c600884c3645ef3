/*
 * Checks that a grid layout places its active children in rows and has done so before a press is
 * handled. UiFixture supplies the canvas, frames and pointer; the tests build a grid through the
 * Ui helpers, then read bounds or tap where a child should have landed.
 */
using System.Numerics;
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Tests.UI;

public class GridLayoutTests
{
    [Fact]
    public void ActiveChildrenFillTheGridRowByRowAndHiddenOnesLeaveNoGap()
    {
        var ui = new UiFixture();
        var grid = Ui.Rect(ui.Canvas, "Grid", Place.TopLeft(1000, 800, x: 100, y: 50));
        var layout = Ui.Grid(grid, cellSize: new Vector2(100, 50), spacing: new Vector2(10, 5), columns: 3, padding: new UiPadding(20, 30, 0, 0));
        var cells = new List<RectTransform>();
        // The cells ask for 10 by 10 at the centre, so the 100 by 50 bounds below can only come
        // from the layout.
        for (int i = 0; i < 6; i++) cells.Add(Ui.Rect(grid, $"Cell{i}", Place.Center(10, 10)));
        cells[1].Owner.SetActive(false);

        ui.Frame();

        // Cell0 at (0,0); Cell2 moves up to column 1; Cell5 is the fifth active cell: column 1 of row 1.
        Assert.Equal(new UiRect(120, 80, 100, 50), cells[0].CanvasBounds);
        // Left is 100 + 20 + 110 = 230 and top is 50 + 30 = 80; the next row lies 55 further down,
        // at 135.
        Assert.Equal(new UiRect(230, 80, 100, 50), cells[2].CanvasBounds);
        Assert.Equal(new UiRect(230, 135, 100, 50), cells[5].CanvasBounds);
        // Five active cells in three columns need two rows, giving 340 by 135 with padding and
        // gaps.
        Assert.Equal(new Vector2(20 + 3 * 100 + 2 * 10, 30 + 2 * 50 + 5), layout.PreferredSize);
    }

    [Fact]
    public void RowsAddedThisFrameAreInPlaceBeforeTheNextPress()
    {
        var ui = new UiFixture();
        var grid = Ui.Rect(ui.Canvas, "Grid", Place.TopLeft(400, 800));
        Ui.Grid(grid, new Vector2(400, 100), new Vector2(0, 20));
        Ui.Button(grid, "First", "First", Place.Center(10, 10));
        int clicks = 0;
        Ui.Button(grid, "Second", "Second", Place.Center(10, 10), () => clicks++);

        // The second row's place once laid out: 120 units down.
        ui.Tap(new Vector2(200, 170));

        // Without the layout, both buttons would sit around (200, 400), and the tap at 170 would
        // miss them.
        Assert.Equal(1, clicks);
    }
}
