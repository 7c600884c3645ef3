/*
 * Sends a follower along waypoint paths and checks where it stands, which waypoints it reports and
 * how it is turned. Street lays a straight line of waypoints and Car puts a follower on it,
 * recording each reached index; the tests then run the clock and compare distances with speed ×
 * time. The ramp test builds its own path from points to look at pitch.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Platform.Paths;

namespace Housewarming.Platform.Tests.Paths;

public class PathFollowerTests
{
    /// <summary>40 waypoints a metre apart along +X, as child objects of the path.</summary>
    static (World World, WaypointPath Path) Street(bool loop)
    {
        var world = new World();
        var street = world.Create("Street");
        // Each waypoint's index equals its X in metres, so indexes and positions can be checked
        // against each other directly.
        for (int i = 0; i < 40; i++) world.Create($"WP{i}", street).Transform.Position = new Vector3(i, 0, 0);
        var path = street.AddComponent<WaypointPath>(p => p.Loop = loop);
        return (world, path);
    }

    static (PathFollower Car, List<int> Passed) Car(World world, WaypointPath path, int start, float speed = 10f)
    {
        var car = world.Create("Car").AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.StartWaypoint = start;
            f.Speed = speed;
            f.TurnSpeed = 0f;
        });
        var passed = new List<int>();
        // Subscribed before the first step, so no waypoint goes unrecorded. The start waypoint is
        // not reported: a car started at 10 gives 11 first.
        car.WaypointReached += (_, index) => passed.Add(index);
        return (car, passed);
    }

    [Fact]
    public void StartedAtWaypointTenItStandsThereAndHeadsForElevenNext()
    {
        var (world, path) = Street(loop: true);
        var (car, passed) = Car(world, path, start: 10, speed: 2f);

        world.Step(1f / 60f);
        Assert.Equal(11, car.CurrentWaypoint);
        Assert.InRange(car.Transform.Position.X, 10f, 10.05f);

        world.RunFor(1f);
        Assert.Equal([11, 12], passed);
        Assert.True(car.Transform.Forward.X > 0.999f);
    }

    [Fact]
    public void OnALoopingPathTheLastWaypointLeadsBackToTheFirst()
    {
        var (world, path) = Street(loop: true);
        var (car, passed) = Car(world, path, start: 38, speed: 20f);

        // From 38 it is 1 m to waypoint 39, 39 m straight back to 0 and 1 m on to 1, 41 m in all;
        // 20 m/s for 2.1 s covers 42.
        world.RunFor(2.1f);

        Assert.Equal([39, 0, 1], passed.Take(3));
        Assert.False(car.Finished);
    }

    [Fact]
    public void AnOpenPathStopsAtItsLastWaypointAndSaysSoOnce()
    {
        var (world, path) = Street(loop: false);
        var (car, _) = Car(world, path, start: 36);
        int ends = 0;
        car.ReachedEnd += _ => ends++;

        // The remaining 3 m take 0.3 s at 10 m/s; the rest of the run would show a second end
        // event or any drift past the last waypoint.
        world.RunFor(2f);

        Assert.Equal(1, ends);
        Assert.True(car.Finished);
        Assert.Equal(-1, car.CurrentWaypoint);
        Assert.Equal(new Vector3(39, 0, 0), car.Transform.Position);
    }

    [Fact]
    public void SpeedZeroHoldsItAndANewSpeedSendsItOn()
    {
        var (world, path) = Street(loop: true);
        var (car, _) = Car(world, path, start: 0, speed: 4f);
        world.RunFor(0.5f);

        car.Speed = 0f;
        var heldAt = car.Transform.Position;
        world.RunFor(1f);
        Assert.Equal(heldAt, car.Transform.Position);

        car.Speed = 2f;
        world.RunFor(1f);
        // Measured from where it was held, so the second spent standing must not be caught up: 2
        // m/s for 1 s adds just 2 m.
        Assert.Equal(heldAt.X + 2f, car.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALockedAxisKeepsItsAngleWhileTheOthersFollowThePath(bool lockX)
    {
        var world = new World();
        // A ramp climbing 1 in 2 while it runs along +X.
        var path = world.Create("Ramp").AddComponent<WaypointPath>(p =>
            p.Points = [new Vector3(0, 0, 0), new Vector3(2, 1, 0), new Vector3(4, 2, 0), new Vector3(6, 3, 0)]);
        var car = world.Create("Car").AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.Speed = 1f;
            f.TurnSpeed = 0f;
            f.LockRotationX = lockX;
        });

        world.RunFor(1f);

        var angles = car.Transform.EulerAngles;
        float pitch = EulerMath.DeltaAngle(0f, angles.X);
        Assert.Equal(90f, angles.Y, 2);
        // The slope's angle is atan(1/2) = 26.57 degrees, and nose up is negative pitch. Locking X
        // flattens only that, while the yaw stays at 90 towards +X.
        if (lockX) Assert.Equal(0f, pitch, 2);
        else Assert.Equal(-26.57f, pitch, 1);
    }
}
