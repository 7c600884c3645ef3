/*
 * Checks when trigger colliders raise enter, stay and exit events, and that they do so without
 * pushing anything. Each test overlaps a zone with a ball, a walker or a car, advances the scene,
 * and reads the events from the log PhysicsScene keeps for each object. Changes lists enters and
 * exits in order, so comparing the whole list also rules out repeated or unexpected events, while
 * Count covers the stays. Counts rest on 60 steps a second.
 */
using System.Numerics;
using Housewarming.Engine.Physics;

namespace Housewarming.Engine.Tests.Physics;

public class TriggerTests
{
    readonly PhysicsScene scene = new();

    [Fact]
    public void ABodyPassingThroughAZoneEntersStaysAndExitsOnceWithoutBeingPushed()
    {
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(1f, 2f, 2f), trigger: true);
        var ball = scene.Ball("ball", new Vector3(-3f, 0f, 0f), radius: 0.25f);
        var body = ball.RequireComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(6f, 0f, 0f); // 0.1 m a step

        // Six metres in all, from x = -3 to 3, so the ball is well past the zone's reach of 0.75 m
        // when the log is read.
        scene.Seconds(1f);

        foreach (var (obj, other) in new[] { (zone, "ball"), (ball, "zone") })
        {
            var log = PhysicsScene.Log(obj);
            Assert.Equal([$"TriggerEnter {other}", $"TriggerExit {other}"], log.Changes("Trigger"));
            // Overlapping while the centre is within 0.75 m of the zone's: about fifteen steps, the first the enter.
            Assert.InRange(log.Count("TriggerStay", other), 12, 16);
            // Enters holds solid contacts, which a trigger must not cause.
            Assert.Empty(log.Enters);
        }
        Assert.Equal(6f, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void ABodyAsleepOrFrozenInsideAZoneStaysInsideUntilItIsDestroyed()
    {
        scene.Floor();
        var zone = scene.Box("zone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        var ball = scene.Ball("ball", new Vector3(0f, 1.5f, 0f));
        var body = ball.RequireComponent<Rigidbody>();
        scene.Seconds(4f);
        Assert.True(body.IsSleeping, "the ball should have gone to sleep on the floor");

        var log = PhysicsScene.Log(zone);
        // The baseline is taken once the ball is asleep. One second asleep and one frozen then add
        // 60 stays each, so neither state may interrupt the events.
        int stays = log.Count("TriggerStay", "ball");
        scene.Seconds(1f);
        body.IsKinematic = true;
        scene.Seconds(1f);
        Assert.Equal(stays + 120, log.Count("TriggerStay", "ball"));
        Assert.Equal(["TriggerEnter ball"], log.Changes("Trigger"));

        scene.World.Destroy(ball);
        scene.Seconds(0.5f);
        Assert.Equal(["TriggerEnter ball", "TriggerExit ball"], log.Changes("Trigger"));
    }

    /// <summary>
    /// Ways for an overlap to end without anything moving apart. The first three take the zone
    /// away, the last one the ball's collider.
    /// </summary>
    public enum Ending { DeactivateZone, DisableZoneCollider, DestroyZone, BallLeavesAsTrigger }

    [Theory]
    [InlineData(Ending.DeactivateZone)]
    [InlineData(Ending.DisableZoneCollider)]
    [InlineData(Ending.DestroyZone)]
    [InlineData(Ending.BallLeavesAsTrigger)]
    public void AnOverlapExitsWhenTheZoneGoesAway(Ending ending)
    {
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var ball = scene.Ball("ball", Vector3.Zero);
        // Kinematic, so the ball hangs in the zone's centre and cannot cause the exit by falling
        // out.
        ball.RequireComponent<Rigidbody>().IsKinematic = true;
        scene.Steps(2);

        switch (ending)
        {
            case Ending.DeactivateZone: zone.SetActive(false); break;
            case Ending.DisableZoneCollider: zone.RequireComponent<BoxCollider>().Enabled = false; break;
            case Ending.DestroyZone: scene.World.Destroy(zone); break;
            case Ending.BallLeavesAsTrigger: ball.RequireComponent<SphereCollider>().Enabled = false; break;
        }
        scene.Steps(2);

        // The log is read on the side that was left alone, as the other one may be destroyed or
        // inactive.
        var survivor = ending == Ending.BallLeavesAsTrigger ? zone : ball;
        string other = ending == Ending.BallLeavesAsTrigger ? "ball" : "zone";
        Assert.Equal([$"TriggerEnter {other}", $"TriggerExit {other}"], PhysicsScene.Log(survivor).Changes("Trigger"));
    }

    [Fact]
    public void AZoneSwitchedOffAndOnKeepsItsShapeUnlessItWasResizedMeanwhile()
    {
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(1f, 1f, 1f), trigger: true);
        var collider = zone.RequireComponent<BoxCollider>();
        // The ball's near side is at 1.2 - 0.25 = 0.95, outside the zone's half width of 0.5 but
        // inside the 1.2 it is given later.
        var ball = scene.Ball("ball", new Vector3(1.2f, 0f, 0f), radius: 0.25f);
        ball.RequireComponent<Rigidbody>().IsKinematic = true;
        scene.Steps(2);
        var shape = collider.Probe;
        Assert.NotNull(shape);

        zone.SetActive(false);
        scene.Steps(1);
        zone.SetActive(true);
        scene.Steps(1);
        Assert.Same(shape, collider.Probe);
        // The ball was out of reach throughout, so switching the zone off and on must raise
        // nothing.
        Assert.Empty(PhysicsScene.Log(zone).Changes("Trigger"));

        // Grown while off, it comes back at its new size: now reaching the ball.
        zone.SetActive(false);
        collider.Size = new Vector3(2.4f, 1f, 1f);
        zone.SetActive(true);
        scene.Steps(1);
        Assert.NotSame(shape, collider.Probe);
        Assert.Equal(["TriggerEnter ball"], PhysicsScene.Log(zone).Changes("Trigger"));
    }

    [Fact]
    public void AColliderWithoutABodyMovedByItsTransformRaisesTriggerEvents()
    {
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(1f, 2f, 2f), trigger: true);
        // A character walked by navigation: a collider, no body.
        var walker = scene.Ball("walker", new Vector3(-2f, 0f, 0f), radius: 0.3f, body: false);
        // A static wall the zone already overlaps raises nothing.
        scene.Box("wall", new Vector3(0f, 0f, 1f), new Vector3(3f, 2f, 0.2f));

        // Four metres in steps of 0.1, from x = -2 to 2. The overlap lasts while the centre is
        // within 0.5 + 0.3 = 0.8 of the zone's.
        for (int i = 0; i < 40; i++)
        {
            walker.Transform.Translate(new Vector3(0.1f, 0f, 0f));
            scene.Steps(1);
        }

        Assert.Equal(["TriggerEnter walker", "TriggerExit walker"], PhysicsScene.Log(zone).Changes("Trigger"));
        Assert.Equal(["TriggerEnter zone", "TriggerExit zone"], PhysicsScene.Log(walker).Changes("Trigger"));
    }

    [Fact]
    public void AMovingTriggerOnABodyMeetsAnotherTrigger()
    {
        // The nose sensor of a car rolling into a parking volume.
        var car = scene.Box("car", new Vector3(-3f, 0f, 0f), new Vector3(1f, 1f, 2f));
        var body = car.AddComponent<Rigidbody>(b => b.UseGravity = false);
        var nose = scene.World.Create("nose", car);
        nose.Transform.LocalPosition = new Vector3(0.6f, 0f, 0f);
        // The sensor has no body of its own. It moves with its parent and reports the car's body
        // as the one it is attached to.
        nose.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.1f, 0.1f, 0.1f); b.IsTrigger = true; });
        var volume = scene.Box("volume", new Vector3(1f, 0f, 0f), new Vector3(0.5f, 1f, 1f), trigger: true);
        body.Velocity = new Vector3(3f, 0f, 0f);

        // After 3.6 m the car's front is at x = 1.1 and the nose spans 1.15 to 1.25, while the
        // volume ends at 1.25. A noticeably longer run would carry the nose out and add an exit.
        scene.Seconds(1.2f); // the nose is inside the volume now, the car's front half too

        var heard = PhysicsScene.Log(volume);
        Assert.Equal(1, heard.Count("TriggerEnter", "nose"));
        Assert.Equal(1, heard.Count("TriggerEnter", "car"));
        Assert.Equal(0, heard.Count("TriggerExit", "nose"));
        Assert.Same(body, nose.RequireComponent<BoxCollider>().AttachedRigidbody);
        // The car's body hears each of its colliders' overlaps: its own box's and its sensor's.
        Assert.Equal(2, PhysicsScene.Log(car).Count("TriggerEnter", "volume"));
    }
}
