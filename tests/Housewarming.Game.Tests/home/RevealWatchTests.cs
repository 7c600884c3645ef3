using System.Numerics;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Home;

/// <summary>Rodi at a bought prop, and his thought bubble over the home view.</summary>
public class RevealWatchTests
{
    [Fact]
    public void FromTheFarEndOfTheGardenRodiStandsAtTheBoughtPropFacingItWhenThePickerIsUncovered()
    {
        var home = new HomeScene(stars: 5);
        var rodi = PlayerContoller.Instance!;
        rodi.Transform.Position = HomeLayout.Bench;
        home.Manager.TodoList!.RequireComponent<DynamicScrollView>().RowOf(1)!.RequireComponent<ScrollItem>().ShowMyButtons();
        home.Run(3.5f + 0.1f);
        var spot = home.Manager.AllProps[0].RequireComponent<PropsHandler>().RodiPos!.Transform;
        Assert.False(rodi.canMove, "he is not walking");
        Assert.True(Vector3.Distance(rodi.Transform.Position with { Y = 0f }, spot.Position with { Y = 0f }) < 0.1f);
        Assert.True(Vector3.Dot(rodi.Transform.Forward, spot.Forward) > 0.99f);
    }

    [Theory]
    [InlineData(300f, 40f)]
    [InlineData(1700f, 100f)]
    [InlineData(500f, 250f)]
    [InlineData(900f, 1060f)]
    public void TheThoughtBubbleKeepsClearOfTheCountersAndTheButtons(float x, float y)
    {
        var home = new HomeScene();
        var anchor = home.Object("Rodi Thought Bubble").RequireComponent<BubbleAnchor>();
        var bubble = anchor.Bubble!;
        var at = anchor.ClearOfHud(new Vector2(x, y)) + bubble.AnchoredPosition;
        var half = bubble.SizeDelta / 2f;
        var hud = new[] { "Stars Counter", "Coins Counter", "Pause Button", "List Button", "Play Button", "Inside Button" }
            .Select(n => home.Object(n).RequireComponent<RectTransform>().CanvasBounds);
        foreach (var box in hud)
            Assert.False(at.X - half.X < box.Max.X && at.X + half.X > box.Min.X && at.Y - half.Y < box.Max.Y && at.Y + half.Y > box.Min.Y,
                $"the bubble at {at} covers a HUD button at {box}");
        Assert.InRange(at.X + half.X, 0f, home.World.Screen.CanvasWidth);
    }
}
