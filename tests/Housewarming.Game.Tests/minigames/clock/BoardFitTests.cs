/*
 * Builds a fresh clock board for each window size and projects world points through the board
 * camera into viewport coordinates, where 0 to 1 spans the window on both axes. The walls are
 * measured first by their outer corners, then the clocks of the loaded levels by the square around
 * their faces. Misses are gathered in a list and asserted once at the end, so a single failing run
 * names the pieces that fall outside.
 */
using System.Numerics;
using Housewarming.Engine.Physics2D;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Clock.Scene;

namespace Housewarming.Game.Tests.Minigames.Clock;

/// <summary>The board camera fits the board to every window shape the game can be given.</summary>
public class BoardFitTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 1440, 1080 }, // 4:3
        { 1920, 1200 }, // 16:10
        { 1280, 720 },  // 16:9
        { 2560, 1080 }, // 21:9
        { 1000, 1000 }, // square
        { 960, 540 },   // the smallest window
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryClockOfEveryLevelAndEveryWallIsInsideTheLiveArea(int width, int height)
    {
        var board = new ClockBoard();
        board.World.Screen.Width = width;
        board.World.Screen.Height = height;
        var game = board.Game;
        var misses = new List<string>();

        // The walls: their outer edges on screen.
        game.walls!.SetActive(true);
        // The board was already stepped once at its default size, so this frame lets the camera
        // take in the new window before anything is projected.
        board.World.Step(ClockBoard.Frame);
        foreach (var wall in game.walls.Children)
        {
            var box = wall.RequireComponent<BoxTrigger2D>();
            var centre = new Vector2(wall.Transform.Position.X, wall.Transform.Position.Y);
            foreach (var corner in Corners(centre, box.Size * 0.5f))
                if (!OnScreen(game.WorldToViewport(corner), bottom: 0f)) misses.Add($"{wall.Name} corner {corner}");
        }
        game.walls.SetActive(false);

        // Every clock, whole, above the strip at the bottom where shots are lost.
        var pieces = LevelScroller.data[board.World]!;
        // Level numbers start at 1, so the loop includes the count itself.
        for (int level = 1; level <= LevelManager.LevelCount(pieces); level++)
        {
            foreach (var data in LevelManager.LoadLevelData(level, pieces)!.listClockData)
            {
                // Only the X scale is read, which assumes round clocks. The square of half-size r
                // touches the face at its four extremes, so its corners stand for the whole
                // circle.
                float r = ClockTemplates.FaceRadius * data.scale.X;
                foreach (var corner in Corners(data.position, new Vector2(r)))
                    if (!OnScreen(game.WorldToViewport(corner), bottom: 0.1f)) { misses.Add($"level {level} clock at {data.position}"); break; }
            }
        }
        Assert.Empty(misses);
    }

    static bool OnScreen(Vector2 viewport, float bottom) =>
        viewport.X >= 0f && viewport.X <= 1f && viewport.Y >= bottom && viewport.Y <= 1f;

    static IEnumerable<Vector2> Corners(Vector2 centre, Vector2 half) =>
    [
        centre + new Vector2(-half.X, -half.Y), centre + new Vector2(half.X, -half.Y),
        centre + new Vector2(-half.X, half.Y), centre + new Vector2(half.X, half.Y),
    ];
}
