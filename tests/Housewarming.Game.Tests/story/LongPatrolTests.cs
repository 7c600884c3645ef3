/*
 * Plays two hours of home life in one loop and checks the character's position after every frame.
 * The loop places props when they fall due, sends him to look at each, lets him go back to his
 * patrol, and moves him between garden and house. Inside tests him against the props placed so
 * far, while the walkable area is read afresh from HomeNavigation. Totals gathered on the way,
 * such as the longest standstill and the points visited, are judged after the loop.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Game.Story;
using Housewarming.Game.Tests.Home;
using S = Housewarming.Game.Story.PlayerContoller.MoveFSM;

namespace Housewarming.Game.Tests.Story;

public class LongPatrolTests
{
    // Big steps keep two game-hours quick; the agent, the volumes and the physics stay right at this size.
    const float Step = 1f / 12f;
    const float Hours = 2f;

    /// <summary>Furniture as the prop flow would place it: where it stands, its size, its yaw, and the spot Rodi walks to.</summary>
    static readonly (string Name, Vector3 At, Vector3 Size, float Yaw, Vector3 Spot)[] Props =
    [
        ("Sofa", new(-2.0f, 0.7f, 1.9f), new(2.0f, 0.8f, 0.9f), 0f, new(-2.0f, 0.3f, 0.9f)),
        ("Bed", new(-3.4f, 0.6f, 4.9f), new(1.6f, 0.6f, 2.0f), 0f, new(-2.1f, 0.3f, 4.6f)),
        ("Counter", new(3.6f, 0.75f, -1.4f), new(2.2f, 0.9f, 0.6f), 0f, new(3.6f, 0.3f, -0.5f)),
        ("Bathtub", new(3.8f, 0.6f, 5.0f), new(1.6f, 0.6f, 1.2f), 0f, new(3.6f, 0.3f, 3.7f)),
        ("Bookshelf", new(-4.6f, 1.2f, 4.0f), new(0.35f, 1.8f, 1.2f), 0f, new(-3.9f, 0.3f, 3.6f)),
        ("Desk", new(0.25f, 0.68f, 4.6f), new(0.6f, 0.75f, 1.2f), 0f, new(-0.6f, 0.3f, 4.4f)),
        ("Table", new(3.2f, 0.68f, 0.6f), new(1.2f, 0.75f, 0.8f), 25f, new(3.2f, 0.3f, -0.45f)),
        ("Plant", new(-0.3f, 0.8f, -1.3f), new(0.5f, 1.0f, 0.5f), 0f, new(-0.3f, 0.3f, -0.4f)),
        ("Barbecue", new(6f, 0.5f, -0.5f), new(1f, 1f, 1f), 0f, new(6f, 0.08f, -1.6f)),
    ];

    [Fact]
    public void TwoHoursOfPatrollingWithPropsPlacedOneByOneHeStaysOnTheAreaOutOfThePropsAndOnTheMove()
    {
        var home = new HomeScene();
        var world = home.World;
        world.Clock.FixedDelta = Step;
        var rodi = PlayerContoller.Instance!;
        var nav = world.FindObjectOfType<HomeNavigation>()!;
        var homeWorld = world.Find("Home World")!;
        var placed = new List<(Vector3 At, Vector3 Size, float Yaw)>();
        var visited = new HashSet<string>();
        double lastWalk = world.Clock.Now, longestStill = 0;
        int nextProp = 0;
        // Clock time at which the current task ends; -1 means that no task is running.
        double taskEnds = -1;
        (string? Point, S State, Vector3 At) stillAt = default;
        // 7200 s at twelve frames a second is about 86,400 frames.
        long frames = (long)(Hours * 3600f / Step);

        home.Click("Enter Button");
        for (long f = 0; f < frames; f++)
        {
            double now = world.Clock.Now;
            // A prop every ten minutes, bought as the prop flow does: placed, the area baked again, Rodi sent to look.
            if (nextProp < Props.Length && now >= 300 + nextProp * 600 && taskEnds < 0)
            {
                // Prop n falls due at 300 + 600n seconds, so the ninth comes at 5100 s and leaves
                // 35 minutes of patrol with everything in place. Waiting for taskEnds to be
                // negative keeps two tasks from overlapping.
                var (name, at, size, yaw, spot) = Props[nextProp++];
                var prop = new SceneObject(world, name, homeWorld);
                prop.Transform.Position = at;
                prop.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
                prop.AddComponent<BoxCollider>(c => c.Size = size);
                placed.Add((at, size, yaw));
                var taskSpot = new SceneObject(world, name + " Spot", homeWorld);
                taskSpot.Transform.Position = spot;
                // The target takes the spot's own height, so the spot turns sideways only and does
                // not tilt towards the prop.
                taskSpot.Transform.LookAt(new Vector3(at.X, spot.Y, at.Z));
                taskSpot.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.9f, 2f, 0.9f); c.Center = new Vector3(0f, 1f, 0f); });
                taskSpot.AddComponent<PlayerStateManager>();
                // An extra step that the frame counter does not count, so the clock runs one Step
                // further ahead of f with each prop.
                world.Step(Step);
                HomeNavigation.Rebuild(world);
                rodi.MoveTowardTask(taskSpot.Transform);
                taskEnds = now + 30;
            }
            if (taskEnds >= 0 && now >= taskEnds)
            {
                taskEnds = -1;
                rodi.RestartPatrolling();
            }
            // Now and then the player sends him out into the garden and back in.
            if (f % 21600 == 10800) rodi.ExitHome();
            // 21600 frames are 30 minutes: he goes out 15 minutes into each half hour and comes
            // back at 20, which makes four trips of five minutes.
            if (f % 21600 == 14400) rodi.EnterHome();

            world.Step(Step);

            var at2 = rodi.Transform.Position;
            if (!nav.Area!.IsWalkable(at2)) Assert.Fail($"off the walkable area at {at2} after {world.Clock.Now:F0} s");
            foreach (var p in placed)
                if (Inside(at2, p)) Assert.Fail($"inside a prop at {at2} after {world.Clock.Now:F0} s");
            // Either sign of walking restarts the standstill timer, so longestStill is the longest
            // stretch with neither.
            if (rodi.moveFSM == S.move || rodi.canMove) lastWalk = world.Clock.Now;
            if (world.Clock.Now - lastWalk > longestStill)
            {
                longestStill = world.Clock.Now - lastWalk;
                stillAt = (rodi.currentPoint?.Name, rodi.moveFSM, at2);
            }
            // A point counts as visited once he has stopped while it is his current one; merely
            // heading for it is not enough.
            if (rodi.currentPoint is { } point && !rodi.canMove) visited.Add(point.Name);
        }

        Assert.Equal(Props.Length, nextProp);
        // One bake for the empty home and one for each of the nine props.
        Assert.Equal(Props.Length + 1, nav.Bakes);
        Assert.True(longestStill < 60, $"stood still for {longestStill:F0} s: {stillAt}");
        Assert.True(visited.Count >= 12, $"visited only {string.Join(", ", visited)}");
    }

    static bool Inside(Vector3 p, (Vector3 At, Vector3 Size, float Yaw) prop)
    {
        // Undoing the prop's yaw lets its turned box be tested as a straight one. Height is
        // ignored and the edge itself counts as outside. The sofa's spot, for instance, is 1.0
        // from its centre in Z against a half depth of 0.45, so it is outside.
        var local = Vector3.Transform(p - prop.At, Quaternion.Inverse(EulerMath.FromEuler(0f, prop.Yaw, 0f)));
        return MathF.Abs(local.X) < prop.Size.X / 2f && MathF.Abs(local.Z) < prop.Size.Z / 2f;
    }
}
