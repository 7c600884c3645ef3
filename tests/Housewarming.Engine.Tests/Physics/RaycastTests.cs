/*
 * Checks ray queries against colliders, asking World.Physics directly or through a camera. Each
 * test places boxes and balls in its own scene, lets time pass where bodies or the camera need it,
 * then compares the hit object, point and distance with values worked out from positions and half
 * sizes. xUnit builds a new instance for each test, so nothing placed in one scene reaches
 * another.
 */
using System.Numerics;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Engine.Tests.Physics;

public class RaycastTests
{
    readonly PhysicsScene scene = new();

    [Fact]
    public void ARayReturnsTheFirstSolidColliderSkippingTriggersAndTheIgnoredObject()
    {
        var shooter = scene.Box("shooter", Vector3.Zero, Vector3.One);
        scene.Box("mist", new Vector3(1.5f, 0f, 0f), Vector3.One, trigger: true);
        var near = scene.Box("near", new Vector3(3f, 0f, 0f), Vector3.One);
        scene.Box("far", new Vector3(6f, 0f, 0f), Vector3.One);
        var physics = scene.World.Physics;

        // The direction has length 2, yet the expected distance is in metres: the near box's face
        // is at 3 - 0.5 = 2.5.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX * 2f, 100f, out var hit, ignore: shooter));
        Assert.Same(near, hit.Object);
        Assert.Equal(2.5f, hit.Distance, 0.001f);
        Assert.Equal(new Vector3(2.5f, 0f, 0f), hit.Point);
        Assert.True(hit.Normal.X < -0.99f);

        // Without an ignored object the filter alone must pass over the shooter and the near box.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out hit, c => c.Owner.Name == "far"));
        Assert.Equal("far", hit.Object.Name);

        // A reach of 2.4 ends 0.1 m short of that face.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 2.4f, out _, ignore: shooter));
        Assert.False(physics.Raycast(Vector3.Zero, -Vector3.UnitX, 100f, out _, ignore: shooter));
    }

    [Fact]
    public void ARayMeetsBodiesWhereTheyHaveMovedAndScaledCollidersAtTheirSize()
    {
        var ball = scene.Ball("ball", new Vector3(0f, 10f, 0f), radius: 0.5f);
        var crate = scene.Box("crate", new Vector3(0f, 0f, 5f), Vector3.One);
        crate.Transform.LocalScale = new Vector3(1f, 1f, 4f);
        scene.Seconds(1f);
        float ballY = ball.Transform.Position.Y;

        Assert.True(scene.World.Physics.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, 100f, out var hit));
        Assert.Same(crate, hit.Object);
        // Scaled by 4 the crate is 4 m deep, so its face is at z = 5 - 2 = 3, 13 m from z = -10.
        Assert.Equal(13f, hit.Distance, 0.01f);
        Assert.True(scene.World.Physics.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, 100f, out hit));
        Assert.Equal(20f - ballY - 0.5f, hit.Distance, 0.01f);
    }

    [Fact]
    public void ARayFromTheCameraThroughThePointerHitsWhatIsUnderIt()
    {
        var box = scene.Box("target", new Vector3(2f, 0f, 10f), Vector3.One);
        var eye = scene.World.Create("eye");
        eye.Transform.LookAt(new Vector3(2f, 0f, 10f));
        var camera = eye.AddComponent<Camera>();
        scene.Seconds(0.1f);
        var centre = new Vector2(scene.World.Screen.Width / 2f, scene.World.Screen.Height / 2f);

        Assert.True(scene.World.Physics.Raycast(camera, centre, 100f, out var hit));
        Assert.Same(box, hit.Object);
        Assert.False(scene.World.Physics.Raycast(camera, new Vector2(5f, 5f), 100f, out _));
    }
}
