/*
 * Exercises a DynamicScrollView in a small world of its own. The constructor builds the canvas,
 * the view, its grid and an inactive template row; each test then feeds the list props made by
 * Prop and reads back its height, scroll position or rows. xUnit constructs the class anew for
 * each test, so no rows carry over.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;

namespace Housewarming.Game.Tests.Home;

/// <summary>A task list on its own: rows of cell height 100 with 10 between them.</summary>
public class TaskListTests
{
    readonly World world = new();
    readonly DynamicScrollView list;
    readonly ScrollRect view;

    public TaskListTests()
    {
        using (world.BeginBuild())
        {
            var canvas = Ui.Canvas(world);
            view = Ui.ScrollView(canvas, "List", Place.Center(400f, 250f));
            var grid = Ui.Grid(view.Content!, new Vector2(400f, 100f), new Vector2(0f, 10f));
            // The template hangs under the view rather than its content and is switched off below,
            // so it does not take a place among the grid's rows.
            var row = Ui.Rect(view, "Row", Place.TopLeft(400f, 100f)).Owner;
            var item = row.AddComponent<ScrollItem>();
            item.MyBtn = Ui.Button(row, "Buy Button", "Buy", Place.Right(100f, 80f)).Owner;
            row.SetActive(false);
            list = view.Owner.AddComponent<DynamicScrollView>(l =>
            {
                l.ListType = DynamicScrollView.Type.Done;
                l.item = row;
                l.gridLayout = grid;
                l.scrollContent = view.Content;
                l.scrollRect = view;
            });
        }
        world.Step(1f / 60f);
    }

    SceneObject Prop(int n)
    {
        var prop = world.Create("Prop " + n).AddComponent<PropsHandler>();
        prop.MyId = n;
        prop.MyName = "Prop " + n;
        prop.MyStars = n;
        return prop.Owner;
    }

    [Fact]
    public void TheContentFitsItsRowsAndAnEmptyListIsNoHigherThanNothing()
    {
        list.SetContentHeight();
        Assert.Equal(0f, list.scrollContent!.SizeDelta.Y);
        for (int n = 1; n <= 3; n++) list.AddNewElement(Prop(n));
        // Gaps count only between rows: 3 × 100 + 2 × 10 = 320.
        Assert.Equal(320f, list.scrollContent.SizeDelta.Y);
        Assert.Equal(3, list.elementInList());
    }

    [Fact]
    public void EveryNewRowScrollsTheListToItsEnd()
    {
        // Four rows are 4 × 100 + 3 × 10 = 430 high in a view of 250, so there are 180 to scroll;
        // two rows (210) would still fit and prove nothing.
        for (int n = 1; n <= 4; n++) list.AddNewElement(Prop(n));
        world.Step(1f / 60f);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
        Assert.True(list.scrollContent!.AnchoredPosition.Y < 0f);
    }

    [Fact]
    public void ADoneRowIsNamedAfterItsPropAndNeverShowsTheBuyButton()
    {
        list.AddNewElement(Prop(4));
        var row = list.RowOf(4)!;
        Assert.Equal("4", row.Name);
        var item = row.RequireComponent<ScrollItem>();
        Assert.Equal("Obj4", item.MyPref);
        Assert.Equal(4, item.MyNumOfStars);
        Assert.False(item.MyBtn!.ActiveSelf);
    }
}
