/*
 * Checks walkable ground put together from rectangles and cut by obstacles: path finding, snapping
 * to floors and splitting into regions. A test chains AddRect and cuts to build a NavArea, then
 * queries it. FindPath fills a list given by the caller and returns whether the goal was reached,
 * so the list is worth reading even when the result is false.
 */
using System.Numerics;
using Housewarming.Engine.Navigation;

namespace Housewarming.Engine.Tests.Navigation;

public class NavAreaTests
{
    [Fact]
    public void RoomsJoinedByADoorwayAreWalkedThroughTheDoor()
    {
        // Two rooms with a 0.4 m wall between them (x 0 … 0.4); the doorway crosses it at z −0.6 … 0.6.
        var area = new NavArea()
            .AddRect(-6, -4, 0, 4)
            .AddRect(0, -0.6f, 0.4f, 0.6f)
            .AddRect(0.4f, -4, 6, 4);
        var corners = new List<Vector3>();

        Assert.True(area.FindPath(new Vector3(-3, 0, 3), new Vector3(3, 0, 3), corners));

        Assert.Equal(new Vector3(-3, 0, 3), corners[0]);
        Assert.Equal(new Vector3(3, 0, 3), corners[^1]);
        for (int k = 1; k < corners.Count; k++)
        {
            // Wherever a leg crosses the wall it does so inside the doorway.
            var (a, b) = (corners[k - 1], corners[k]);
            // Both ends lie on the same side of the wall's middle, x 0.2, so the leg does not
            // cross. This also rules out a leg with equal X values, which would divide by zero
            // below.
            if (MathF.Sign(a.X - 0.2f) == MathF.Sign(b.X - 0.2f)) continue;
            // Z at the point where the leg meets x 0.2. From (-0.2, z 0.4) to (0.6, z 0) that is
            // halfway, giving z 0.2.
            float z = a.Z + (b.Z - a.Z) * (0.2f - a.X) / (b.X - a.X);
            Assert.InRange(z, -0.6f, 0.6f);
        }
    }

    [Fact]
    public void ADestinationCutOffFromTheWalkerEndsThePathAsNearAsTheAreaAllows()
    {
        // The cut runs the full depth of the floor, so no way round it is left.
        var area = new NavArea()
            .AddRect(-5, -5, 5, 5)
            .CutRect(-0.5f, -5, 0.5f, 5);
        var corners = new List<Vector3>();

        Assert.False(area.FindPath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), corners));

        // The strip begins at x -0.5, so the path ends 0.3 to 0.7 m short of it, straight across
        // from where it started.
        Assert.InRange(corners[^1].X, -1.2f, -0.8f);
        Assert.InRange(corners[^1].Z, -0.2f, 0.2f);
    }

    [Fact]
    public void FloorsKeepTheirHeightAndPointsSnapOntoThem()
    {
        var area = new NavArea()
            .AddRect(-5, -5, 0, 5)
            .AddRect(0, -5, 5, 5, height: 0.5f);

        Assert.Equal(0.5f, area.HeightAt(new Vector3(3, 0, 0)));
        // The point is 9 m up; only its height changes, to that of the floor below it.
        Assert.Equal(new Vector3(2, 0.5f, 0), area.NearestPoint(new Vector3(2, 9, 0)));
        // An area without any floor has no nearest point and says so by returning false.
        Assert.False(new NavArea().TryNearestPoint(Vector3.Zero, out _));
    }

    [Fact]
    public void AGapTooNarrowToPassSplitsTheGroundIntoRegionsUntilTheObstaclesMayBeBrushedPast()
    {
        // Two boxes across a 6 × 5 room leave a 0.6 m gap at x 2.7 … 3.3, too narrow to keep 0.3 m off both.
        NavArea Room(float? clearance)
        {
            var area = new NavArea { AgentRadius = 0.3f, CellSize = 0.1f }.AddRect(0, 0, 6, 5);
            Vector2[] left = [new(0, 1.8f), new(2.7f, 1.8f), new(2.7f, 2.2f), new(0, 2.2f)];
            Vector2[] right = [new(3.3f, 1.8f), new(6, 1.8f), new(6, 2.2f), new(3.3f, 2.2f)];
            return clearance is { } c ? area.Cut(c, left).Cut(c, right) : area.Cut(left).Cut(right);
        }
        var front = new Vector3(3, 0, 1);
        var back = new Vector3(3, 0, 4);
        var corners = new List<Vector3>();

        var split = Room(null);
        Assert.Equal(2, split.CountRegions(0.5f));
        Assert.False(split.AreJoined(front, back));
        // Behind the boxes the room is 2.8 m deep, in front only 1.8 m, so the back is the larger
        // side and gets index 0.
        Assert.Equal(0, split.RegionOf(back));
        Assert.True(split.RegionArea(0) > split.RegionArea(1), "the larger side is region 0");
        // This point is inside the left box and belongs to no region.
        Assert.Equal(-1, split.RegionOf(new Vector3(1, 0, 2)));
        // Asking for region 0 passes over the ground the point stands on and finds the nearest
        // spot beyond the boxes, whose far edge is at z 2.2.
        Assert.True(split.TryNearestPoint(front, 0, out var onMain));
        Assert.Equal(0, split.RegionOf(onMain));
        Assert.InRange(onMain.Z, 2.2f, 2.8f);
        Assert.False(split.FindPath(front, back, corners));

        var brushed = Room(0.1f);
        Assert.Equal(1, brushed.CountRegions(0.5f));
        Assert.True(brushed.AreJoined(front, back));
        Assert.True(brushed.FindPath(front, back, corners));
        Assert.False(brushed.IsWalkable(new Vector3(2.65f, 0, 2)), "the box itself is still cut");
    }
}
