/*
 * Checks that HomeNavigation.Rebuild fits the walkable area to box colliders standing in the home.
 * Each test builds its own HomeScene, adds objects under "Home World", rebuilds, and then asks the
 * area about single points. One test expects a cut, the other expects the floor to stay whole.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Game.Story;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Story;

public class HomeNavigationTests
{
    [Fact]
    public void ThePlacedPropIsCutOutTurnedAsItStandsAndAPointItCoversMovesOntoFreeGround()
    {
        var home = new HomeScene();
        var area = home.World.Navigation.Area!;
        var sofaPoint = home.World.Find("Sofa Corner Point")!;
        var spot = sofaPoint.Transform.Position;
        Assert.True(area.IsWalkable(spot));
        Assert.True(area.IsWalkable(new Vector3(-1.5f, 0.3f, -1.6f)), "the doorway is open");
        Assert.True(area.IsWalkable(new Vector3(-7.5f, 0.08f, 3f)), "the side gate is open");
        Assert.False(area.IsWalkable(new Vector3(0f, 0.3f, -1.89f)), "the front wall is solid");

        var sofa = new SceneObject(home.World, "Sofa", home.World.Find("Home World"));
        sofa.Transform.Position = spot + new Vector3(0f, 0.4f, 0f);
        sofa.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        sofa.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 0.8f, 0.4f));
        // No step runs between adding the collider and this call, so the rebuild must find a prop
        // that has not yet lived through a frame.
        HomeNavigation.Rebuild(home.World); // in the same frame the prop appears

        area = home.World.Navigation.Area!;
        Assert.False(area.IsWalkable(spot));
        // At 45 degrees, 0.9 along the sofa's own length is inside its half length of 1. The same
        // 0.9 along the world's X axis ends about 0.64 from the sofa's long axis, past its half
        // depth of 0.2.
        var along = Vector3.Transform(Vector3.UnitX, sofa.Transform.Rotation);
        Assert.False(area.IsWalkable(spot + along * 0.9f), "cut along the sofa's turned length");
        Assert.True(area.IsWalkable(spot + new Vector3(0.9f, 0f, 0f)), "not along the unturned one");
        Assert.True(area.IsWalkable(sofaPoint.Transform.Position));
        // spot was copied before the rebuild, so this measures how far the point was moved.
        Assert.True(Vector3.Distance(spot, sofaPoint.Transform.Position) < 1f);
    }

    [Fact]
    public void ARugHeWalksOverAndALintelHeWalksUnderAreNotCut()
    {
        var home = new HomeScene();
        var rug = new SceneObject(home.World, "Rug", home.World.Find("Home World"));
        rug.Transform.Position = new Vector3(-1.5f, 0.32f, 3.5f);
        rug.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 0.04f, 1.4f));
        var shelf = new SceneObject(home.World, "High Shelf", home.World.Find("Home World"));
        // The shelf's underside is at 2.2, which is 1.9 above the floor points tested below; the
        // rug's top is at 0.34, only 0.04 above them.
        shelf.Transform.Position = new Vector3(-1.5f, 2.3f, 4.5f);
        shelf.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 0.2f, 0.4f));
        home.World.Step(HomeScene.Frame);
        HomeNavigation.Rebuild(home.World);
        Assert.True(home.World.Navigation.Area!.IsWalkable(new Vector3(-1.5f, 0.3f, 3.5f)));
        Assert.True(home.World.Navigation.Area!.IsWalkable(new Vector3(-1.5f, 0.3f, 4.5f)));
    }
}
