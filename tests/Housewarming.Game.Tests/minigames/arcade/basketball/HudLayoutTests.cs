/*
 * Measures where the basketball labels land in canvas units and compares that with the projected
 * scoreboard and the HUD's top row. Board fixes the window size, Scoreboard and TopRowBottom
 * supply the two areas to avoid, and the tests check the hoop tags and the score popup against
 * them. Canvas y grows downward, so staying under the top row means having a y at least as large
 * as its bottom edge.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

/// <summary>The labels over the court keep off the gym's scoreboard and the HUD's top row, in a 1280 × 720 window.</summary>
public class HudLayoutTests
{
    static BasketBoard Board(int level)
    {
        var board = new BasketBoard();
        // The size is set before Start, so the level begins with the window the measurements are
        // made in.
        board.World.Screen.Width = 1280;
        board.World.Screen.Height = 720;
        return board.Start(level);
    }

    /// <summary>The canvas rectangle the gym's scoreboard covers, from its box's corners.</summary>
    static (Vector2 Low, Vector2 High) Scoreboard(BasketBoard board)
    {
        var box = board.Root.Find("Gym/Scoreboard")!;
        var corners = Enumerable.Range(0, 8).Select(c =>
        {
            // The three bits of c choose the corner: c = 5 is binary 101, which gives (0.5, -0.5,
            // 0.5). The eight together are the corners of a unit box.
            var local = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
            var pixels = board.Camera.WorldToScreenPoint(box.Transform.TransformPoint(local), board.World.Screen);
            return board.World.Screen.ScreenToCanvas(new Vector2(pixels.X, pixels.Y));
        }).ToList();
        // Perspective can make any corner the outermost one, so the rectangle takes the smallest
        // and largest x and y over all eight.
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    static float TopRowBottom(BasketBoard board) => board.Root.FindDeep("Score Plate")!.RequireComponent<RectTransform>().CanvasBounds.Max.Y;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 0; level < BasketLevels.Count; level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryHoopsPointsTagKeepsOffTheScoreboardAndUnderTheTopRow(int level)
    {
        var board = Board(level);
        var hud = board.Root.GetComponentInChildren<BasketHud>()!;
        var tag = hud.hoop_tag!.RequireComponent<RectTransform>();
        var half = tag.SizeDelta * 0.5f;
        var (low, high) = Scoreboard(board);
        float topRow = TopRowBottom(board);
        var hoops = board.Manager.hoops_root!;
        for (int i = 0; i < hoops.ChildCount; i++)
        {
            var centre = hud.TagPoint(hoops.GetChild(i).Transform.Position, half);
            // Two rectangles overlap when they do so on both axes. The comparisons are strict, so
            // a tag that just touches the scoreboard's edge passes.
            bool overlaps = centre.X + half.X > low.X && centre.X - half.X < high.X && centre.Y + half.Y > low.Y && centre.Y - half.Y < high.Y;
            Assert.False(overlaps, $"level {level + 1}, hoop {i + 1}: the tag at {centre} covers the scoreboard ({low} to {high})");
            Assert.True(centre.Y - half.Y >= topRow - 0.01f, $"level {level + 1}, hoop {i + 1}: the tag at {centre} reaches into the top row");
            Assert.InRange(centre.X, half.X, board.World.Screen.CanvasWidth - half.X);
        }

        // The tag on screen is the lit hoop's.
        board.World.Step(BasketBoard.Frame);
        Assert.Equal(hud.TagPoint(board.ShownHoop.Transform.Position, half), tag.AnchoredPosition);
        Assert.Equal(HoopScript.PointText(board.ShownHoop.RequireComponent<HoopScript>().my_score), hud.hoop_tag.Value);
    }

    [Fact]
    public void ABasketsPointsNeverRiseIntoTheTopRow()
    {
        var board = Board(BasketLevels.Count - 1);
        var popup = board.Root.FindDeep("Score Popup")!;
        // The popup is a template, so a copy is made under the same parent and switched on before
        // Show is called.
        var label = Templates.Instantiate(popup, popup.Parent);
        label.SetActive(true);
        var rect = label.RequireComponent<RectTransform>();
        // A basket through a rim high up the screen, as the farthest hoops are.
        label.RequireComponent<ScorePopup>().Show("+5", board.Camera.Transform.Position + board.Camera.Transform.Forward * 10f + new Vector3(0f, 4f, 0f));
        float topRow = TopRowBottom(board);
        for (float t = 0f; t < 1.2f; t += BasketBoard.Frame)
        {
            // The label moves while it is shown, so its upper edge is checked on every frame of
            // 1.2 seconds and not just at the start.
            Assert.True(rect.AnchoredPosition.Y - rect.SizeDelta.Y * 0.5f >= topRow - 0.01f, $"at {t:0.00} s the label is at {rect.AnchoredPosition}");
            board.World.Step(BasketBoard.Frame);
        }
    }
}
