/*
 * Tests how the home's walkable area follows the props standing in it. The first two tests place
 * objects in a built HomeScene, call HomeNavigation.Rebuild and probe the resulting area at chosen
 * points. The last one collects wall and prop outlines once, then bakes the area over and over for
 * random placement orders and checks that the ground stays in one piece. There, region 0 counts as
 * the main ground, the one that garden, street and rooms must share.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;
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
        // No Step comes between adding the collider and this call, so the rebuild has to see a
        // prop created in the current frame.
        HomeNavigation.Rebuild(home.World); // in the same frame the prop appears

        // Fetched again so the checks below read the area as the rebuild left it, not the one held
        // from before.
        area = home.World.Navigation.Area!;
        Assert.False(area.IsWalkable(spot));
        // The sofa is 2 m by 0.4 m, turned 45 degrees. A point 0.9 m along its turned length lies
        // inside the 1 m half length. The same 0.9 m along world X is about 0.64 m across the
        // sofa, 0.44 m past its 0.2 m half depth, so it stays walkable.
        var along = Vector3.Transform(Vector3.UnitX, sofa.Transform.Rotation);
        Assert.False(area.IsWalkable(spot + along * 0.9f), "cut along the sofa's turned length");
        Assert.True(area.IsWalkable(spot + new Vector3(0.9f, 0f, 0f)), "not along the unturned one");
        // The rebuild has moved the point itself, while spot still holds the old, now covered
        // position. The next check keeps that move under a metre.
        Assert.True(area.IsWalkable(sofaPoint.Transform.Position));
        Assert.True(Vector3.Distance(spot, sofaPoint.Transform.Position) < 1f);
    }

    [Fact]
    public void ARugHeWalksOverAndALintelHeWalksUnderAreNotCut()
    {
        var home = new HomeScene();
        var rug = new SceneObject(home.World, "Rug", home.World.Find("Home World"));
        // The rug spans heights 0.30 to 0.34, low enough to step on.
        rug.Transform.Position = new Vector3(-1.5f, 0.32f, 3.5f);
        rug.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 0.04f, 1.4f));
        var shelf = new SceneObject(home.World, "High Shelf", home.World.Find("Home World"));
        // The shelf's underside is at 2.2, which is 1.9 m above the height probed below it.
        shelf.Transform.Position = new Vector3(-1.5f, 2.3f, 4.5f);
        shelf.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 0.2f, 0.4f));
        home.World.Step(HomeScene.Frame);
        HomeNavigation.Rebuild(home.World);
        Assert.True(home.World.Navigation.Area!.IsWalkable(new Vector3(-1.5f, 0.3f, 3.5f)));
        Assert.True(home.World.Navigation.Area!.IsWalkable(new Vector3(-1.5f, 0.3f, 4.5f)));
    }

    /// <summary>The four rooms' floors inside their walls (x0, z0, x1, z1), in world metres.</summary>
    static readonly (string Name, float X0, float Z0, float X1, float Z1)[] Rooms =
    [
        ("living room", -4.78f, -1.78f, 0.53f, 2.43f),
        ("kitchen", 0.67f, -1.78f, 4.78f, 2.43f),
        ("bedroom", -4.78f, 2.57f, 0.53f, 5.78f),
        ("bathroom", 0.67f, 2.57f, 4.78f, 5.78f),
    ];

    [Fact]
    public void EveryRoomAndTheGardenStayJoinedAsEachPropIsPlacedInAnyOrderAndAnyLook()
    {
        // The house and garden once, for their walls and the outline of every look; then only the walkable area is
        // baked, as the home bakes it, for each prefix of a few hundred seeded orders.
        var home = new HomeScene();
        var nav = home.World.FindObjectOfType<HomeNavigation>()!;
        var colliders = home.World.Find("Home World")!.GetComponentsInChildren<Collider>();
        var walls = new List<Vector2[]>();
        // Walls are the enabled, solid colliders with no rigidbody that are not furniture and do
        // give an outline. Props are kept out here because they are added one at a time later.
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && !c.IsTrigger && c.AttachedRigidbody is null && !HomeNavigation.IsFurniture(c) && HomeNavigation.TryCut(c, out var outline))
                walls.Add(outline);
        // Indexed by prop, then by look. Null marks a look that cuts nothing out of the floor.
        var looks = home.Manager.AllProps
            .Select(p => p.RequireComponent<PropsHandler>().MyPropSets
                .Select(v => HomeNavigation.TryCut(v.RequireComponent<BoxCollider>(), out var outline) ? outline : null).ToArray())
            .ToArray();
        var garden = home.World.Find("Garden Bench Point")!.Transform.Position;
        var street = HomeLayout.RodiStart;
        // Counted with the walls alone and handed to every bake below, so it must be taken before
        // any prop is placed.
        int rooms = HomeNavigation.Rooms(nav.Floors, walls, nav.AgentRadius, nav.CellSize);
        Assert.Equal(1, rooms);

        const int Orders = 300;
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The orders run in parallel and only read the shared outlines. Each has its own Random
        // seeded by its number, so a failing order can be repeated whatever the thread timing.
        Parallel.For(0, Orders, seed =>
        {
            var random = new Random(seed);
            // Sorting by random keys shuffles the props, then each gets a look from 0 to 2, so
            // every prop needs at least three looks.
            var order = Enumerable.Range(0, looks.Length).OrderBy(_ => random.Next()).Select(n => (Prop: n, Look: random.Next(3))).ToArray();
            var placed = new List<Vector2[]>();
            for (int k = 0; k < order.Length; k++)
            {
                if (looks[order[k].Prop][order[k].Look] is { } outline) placed.Add(outline);
                var area = HomeNavigation.Bake(nav.Floors, walls, placed, nav.AgentRadius, nav.CellSize, out _, rooms);
                // The first fault found wins. When no room falls short, FirstOrDefault gives a
                // default tuple whose Name is null, and the pattern then does not match.
                string? fault = area.CountRegions(HomeNavigation.MinRegion) != 1 ? "the ground is split"
                    : area.RegionOf(garden) != 0 || area.RegionOf(street) != 0 ? "the garden is cut off"
                    : Rooms.FirstOrDefault(r => MainGround(area, r) < 1f).Name is { } room ? "the " + room + " is cut off"
                    : null;
                if (fault is null) continue;
                failures.Add($"order {seed}: {fault} after " + string.Join(", ", order[..(k + 1)].Select(o => $"{o.Prop + 1} look {o.Look + 1}")));
                // Ends this order only. Later props would just repeat the same fault, and the
                // other seeds carry on.
                return;
            }
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Take(5)));
    }

    /// <summary>Square metres of the room's floor on the main ground.</summary>
    static float MainGround(NavArea area, (string Name, float X0, float Z0, float X1, float Z1) room)
    {
        // Each sample stands for a 0.3 m square, 0.09 square metres. The 1 square metre limit
        // therefore needs 12 samples on the main ground, as 11 give only 0.99.
        const float Step = 0.3f;
        int cells = 0;
        for (float x = room.X0 + Step / 2f; x < room.X1; x += Step)
        for (float z = room.Z0 + Step / 2f; z < room.Z1; z += Step)
            if (area.RegionOf(new Vector3(x, 0f, z)) == 0) cells++;
        return cells * Step * Step;
    }
}
