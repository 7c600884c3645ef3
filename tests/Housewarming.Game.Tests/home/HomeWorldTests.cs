using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Tests.Home;

public class HomeWorldTests
{
    /// <summary>
    /// Each neighbour's body is closed at the top by its gable right out to the side walls: no strip of the
    /// sunlit top face shows along the side, which read as a light seam through the wall.
    /// </summary>
    [Fact]
    public void TheNeighboursGablesCoverTheirBodiesRightToTheSideWalls()
    {
        var home = new HomeScene();
        foreach (var house in home.World.Find("Neighbours")!.Children)
        {
            var body = house.Find("Body")!.Transform;
            var gable = house.Find("Attic/Gables")!.Transform.WorldMatrix;
            var half = body.LocalScale / 2f;
            foreach (float side in new[] { -1f, 1f })
            for (int i = 1; i < 20; i++)
            {
                var onTop = body.Position + new Vector3(side * (half.X - 0.005f), half.Y + 0.005f, -half.Z + half.Z * 2f * i / 20f);
                Assert.True(Inside(onTop, gable), $"{house.Name}: the body's top shows at {onTop}");
            }
        }
    }

    /// <summary>
    /// Just above each neighbour's gable, all along its two sloping edges, is roof: no gap opens between the
    /// gable and the roof where the lit wall top behind would show through as a light seam.
    /// </summary>
    [Fact]
    public void TheNeighboursRoofsSitOnTheirGablesWithNoGap()
    {
        var home = new HomeScene();
        var street = home.World.Find("Neighbours")!;
        Assert.NotEmpty(street.Children);
        foreach (var house in street.Children)
        {
            var gable = house.Find("Attic/Gables")!.Transform.WorldMatrix;
            var slabs = new[] { "Roof Front", "Roof Back", "Ridge" }
                .Select(n => house.Find(n)!.Transform.WorldMatrix).ToArray();
            // The turned box's four corners seen end on, lowest first: bottom, the two eaves, the apex.
            var corners = new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f) }
                .Select(c => Vector3.Transform(new Vector3(0f, c.Item1, c.Item2), gable)).OrderBy(p => p.Y).ToArray();
            var apex = corners[3];
            var eaves = new[] { corners[1], corners[2] };
            foreach (var eave in eaves)
            for (int i = 1; i < 20; i++)
            {
                var above = Vector3.Lerp(eave, apex, i / 20f) + new Vector3(0f, 0.03f, 0f);
                Assert.True(slabs.Any(m => Inside(above, m)), $"{house.Name}: a gap above the gable at {above}");
            }
        }
    }

    static bool Inside(Vector3 point, Matrix4x4 box)
    {
        if (!Matrix4x4.Invert(box, out var inverse)) return false;
        var local = Vector3.Transform(point, inverse);
        return Math.Abs(local.X) <= 0.5f && Math.Abs(local.Y) <= 0.5f && Math.Abs(local.Z) <= 0.5f;
    }
}
