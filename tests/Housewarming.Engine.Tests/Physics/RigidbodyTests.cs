/*
 * Runs Rigidbody and the colliders through real simulation steps and checks where things end up,
 * which contacts were reported and how much memory was allocated. Tests place boxes and balls
 * through the PhysicsScene helper, step it by count or by seconds, and compare positions with
 * values worked out from sizes and heights. The recorded contact log tells whether a touch began
 * or ended once or several times. Allocation is measured in a World of its own, stepped directly.
 */
using System.Numerics;
using Housewarming.Engine.Physics;

namespace Housewarming.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with an empty
    /// scene.
    /// </summary>
    readonly PhysicsScene scene = new();

    [Fact]
    public void ABallDroppedOnABoxBouncesThenComesToRestOnItsTop()
    {
        scene.Box("box", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        var ball = scene.Ball("ball", new Vector3(0f, 3f, 0f), radius: 0.25f, bounciness: 0.6f);
        var body = ball.RequireComponent<Rigidbody>();

        // Both flags latch, since contact and upward speed last only a few steps. An upward speed
        // counts only once the ball has touched something.
        bool touched = false, bounced = false;
        for (int i = 0; i < 600; i++)
        {
            scene.Steps(1);
            touched |= PhysicsScene.Log(ball).Enters.Count > 0;
            bounced |= touched && body.Velocity.Y > 1f;
        }

        Assert.True(bounced, "the ball should bounce up off the box");
        // The box's top is at 0.5 + 0.5 = 1, and the ball's radius of 0.25 puts its centre at
        // 1.25.
        Assert.Equal(1.25f, ball.Transform.Position.Y, 0.03f);
        Assert.Equal(0f, ball.Transform.Position.X, 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f);
        // Stepping stays on this thread: the simulation's worker pool is never started.
        Assert.False(Jitter2.Parallelization.ThreadPool.InstanceInitialized);
    }

    [Fact]
    public void ThePoolsSizedAheadAreFoundInThePhysicsLibrary()
    {
        // The room made ahead for contacts and islands lives in the library's own fields: an update that
        // renames them must be noticed here, not as garbage in play.
        Assert.True(SimulationRoom.Found);
    }

    [Fact]
    public void AnArrowsFirstHitAndAStackToppledIntoOneHeapAndPartedMakeNoGarbage()
    {
        // A first world runs the same code once, so only what a new simulation grows is counted in the second.
        FirstContacts();
        Assert.Equal((0L, 0L), FirstContacts());
    }

    /// <summary>Bytes made by a fast arrow's first hit on a board, and by a leaning stack of boxes falling, heaping and scattering.</summary>
    static (long Arrow, long Stack) FirstContacts()
    {
        const float dt = 1f / 60f;
        var world = new World();
        var board = world.Create("board");
        board.Transform.Position = new Vector3(0f, 1f, 10f);
        board.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 2f, 0.05f));
        var floor = world.Create("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
        var arrow = world.Create("arrow");
        arrow.Transform.Position = new Vector3(0f, 1f, 0f);
        arrow.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.05f, 0.05f, 0.6f));
        // Kinematic at first, so the arrow hangs still during the ten steps in which the new world
        // settles.
        var shaft = arrow.AddComponent<Rigidbody>(r => { r.EnableCcd = true; r.BodyType = RigidbodyType.Kinematic; });
        for (int i = 0; i < 10; i++) world.Step(dt);

        // The reading is taken before the arrow is released, so the cost of changing the body's
        // type counts as well.
        long before = GC.GetAllocatedBytesForCurrentThread();
        shaft.IsKinematic = false;
        shaft.UseGravity = false;
        // At 60 m/s the arrow covers a whole metre per step while the board is 5 cm thick, so
        // continuous collision has to catch it. Unhindered it would be 30 m away after the 30
        // steps.
        shaft.Velocity = new Vector3(0f, 0f, 60f);
        for (int i = 0; i < 30; i++) world.Step(dt);
        long arrowBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // With half its length of 0.3 m in front of its centre, an arrow stopped at the board's
        // face at 9.975 has its centre near 9.7. This proves that the hit being measured took
        // place.
        Assert.InRange(arrow.Transform.Position.Z, 9f, 10f);

        // Each box sits further out than the one below, so the stack cannot stand.
        var boxes = new SceneObject[6];
        // Centres are 0.41 m apart in height for boxes scaled by 0.4, and each is shifted by 0.17
        // m, so the sixth sits 5 × 0.17 = 0.85 m further out than the first.
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = world.Create($"box {i}");
            boxes[i].Transform.Position = new Vector3(5f - 0.25f + i * 0.17f, 0.21f + i * 0.41f, 0f);
            boxes[i].Transform.LocalScale = new Vector3(0.4f);
            boxes[i].AddComponent<BoxCollider>();
            boxes[i].AddComponent<Rigidbody>(b => b.Mass = 0.6f);
        }
        // One step before the second reading keeps the making of the boxes and their bodies out of
        // the count.
        world.Step(dt);
        before = GC.GetAllocatedBytesForCurrentThread();
        // Ten seconds, enough for the boxes to fall, gather and come apart.
        for (int i = 0; i < 600; i++) world.Step(dt);
        long stackBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The top box started at 0.21 + 5 × 0.41 = 2.26 m. If it stayed up, the byte count would
        // say nothing about a collapse.
        Assert.True(boxes[^1].Transform.Position.Y < 1f, "the stack must topple");
        return (arrowBytes, stackBytes);
    }

    [Fact]
    public void AFrozenBodyStaysPutWhenHitAndLosesItsVelocity()
    {
        var target = scene.Box("target", new Vector3(0f, 1f, 0f), Vector3.One);
        var body = target.AddComponent<Rigidbody>(b => b.UseGravity = false);
        body.Velocity = new Vector3(0f, 0f, 2f);
        scene.Steps(10);
        // Freezing clears the velocity at once, without waiting for a step.
        body.IsKinematic = true;
        Assert.Equal(Vector3.Zero, body.Velocity);
        var frozenAt = target.Transform.Position;

        // The target drifted along Z before it was frozen, so the ball is lined up with where it
        // stands now.
        var ball = scene.Ball("ball", new Vector3(-4f, 1f, frozenAt.Z), radius: 0.25f);
        var ballBody = ball.RequireComponent<Rigidbody>();
        ballBody.UseGravity = false;
        ballBody.Velocity = new Vector3(10f, 0f, 0f);
        scene.Seconds(1f);

        Assert.Single(PhysicsScene.Log(target).Enters);
        // Exact equality is meant: a frozen body must not be moved even slightly by the hit.
        Assert.Equal(frozenAt, target.Transform.Position);
        Assert.Equal(Quaternion.Identity, target.Transform.Rotation);
        // The box is 1 m wide, so the ball's centre has to stay outside its near face.
        Assert.True(ball.Transform.Position.X < frozenAt.X - 0.5f, "the ball must not pass through");

        body.IsKinematic = false;
        scene.Seconds(0.5f);
        Assert.True(target.Transform.Position.X > frozenAt.X, "unfrozen, it takes the ball's push");
    }

    /// <summary>
    /// The three numbers in each row are the unit vector of the locked axis.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY, 0, 1, 0)]
    [InlineData(RigidbodyConstraints.FreezePositionX, 1, 0, 0)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 0, 0, 1)]
    public void APositionLockHoldsAgainstGravityAndVelocity(RigidbodyConstraints lockAxis, int x, int y, int z)
    {
        var axis = new Vector3(x, y, z);
        var box = scene.Box("box", new Vector3(0f, 5f, 0f), Vector3.One);
        var body = box.AddComponent<Rigidbody>(b => b.Constraints = lockAxis);
        body.Velocity = new Vector3(1f, 1f, 1f) * 2f;
        var start = box.Transform.Position;

        scene.Seconds(1f);

        // The dot product with the axis picks out the one locked coordinate, which must hold while
        // gravity and a speed of 2 on each axis act on the body.
        Assert.Equal(Vector3.Dot(start, axis), Vector3.Dot(box.Transform.Position, axis), 0.001f);
        Assert.True(Vector3.Distance(start, box.Transform.Position) > 1f, "the free axes still move");
    }

    [Fact]
    public void ARotationLockKeepsAnOffCentreImpulseFromTurningTheBody()
    {
        var free = scene.Box("free", new Vector3(-3f, 5f, 0f), Vector3.One).AddComponent<Rigidbody>(b => b.UseGravity = false);
        var locked = scene.Box("locked", new Vector3(3f, 5f, 0f), Vector3.One)
            .AddComponent<Rigidbody>(b => { b.UseGravity = false; b.Constraints = RigidbodyConstraints.FreezeRotation; });
        scene.Steps(1);
        // The push goes along Z but half a metre off centre in X and Y, giving a turning moment of
        // (0.5, 0.5, 0) × (0, 0, 2) = (1, -1, 0). The free box must spin from it; the locked one
        // may only slide.
        foreach (var body in new[] { free, locked })
            body.ApplyImpulse(new Vector3(0f, 0f, 2f), body.Position + new Vector3(0.5f, 0.5f, 0f));
        scene.Seconds(0.5f);

        Assert.True(Quaternion.Dot(free.Rotation, Quaternion.Identity) < 0.99f, "the free box spins");
        // A dot product of size 1 with the identity means no rotation at all, whichever sign the
        // quaternion has.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(locked.Rotation, Quaternion.Identity)), 0.0001f);
        Assert.True(locked.Position.Z > 0.5f, "the locked box still moves");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void DragIsPerSecond(float drag)
    {
        var body = scene.Ball("ball", new Vector3(0f, 5f, 0f)).RequireComponent<Rigidbody>();
        body.UseGravity = false;
        body.Drag = drag;
        body.Velocity = new Vector3(10f, 0f, 0f);

        scene.Seconds(1f);

        // Drag makes speed decay exponentially: after one second 10 m/s is 10 at drag 0, about
        // 3.68 at 1 and about 0.5 at 3. The tolerance leaves room for the simulation working in
        // finite steps.
        Assert.Equal(10f * MathF.Exp(-drag), body.Velocity.X, 0.15f);
    }

    [Fact]
    public void ACompoundBodyRestsOnItsCentreOfMassWithoutTipping()
    {
        scene.Floor();
        // The object's origin is far from its shapes: the body must turn about the shapes' centre.
        var crate = scene.World.Create("crate");
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        crate.AddComponent<BoxCollider>(b => { b.Center = new Vector3(2f, 0f, 0f); b.Size = new Vector3(1f, 1f, 1f); });
        var lid = scene.World.Create("lid", crate);
        lid.Transform.LocalPosition = new Vector3(2f, 0.75f, 0f);
        lid.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 0.5f, 1f));
        var body = crate.AddComponent<Rigidbody>();

        scene.Seconds(3f);

        // The lower box has volume 1 and its centre at 0, the lid volume 0.5 and its centre at
        // 0.75, so the common centre lies 0.5 × 0.75 / 1.5 = 0.25 above the origin. The origin
        // rests at 0.5, which gives 0.75.
        Assert.Equal(0.75f, body.WorldCenterOfMass.Y, 0.05f); // two thirds of the mass in the lower box
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
        // The shapes stand 2 m to the side of the origin. Turning about the origin instead of
        // their centre would tip the crate and carry it away from X 0.
        Assert.Equal(0f, crate.Transform.Position.X, 0.03f);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(crate.Transform.Rotation, Quaternion.Identity)), 0.001f);
    }

    [Fact]
    public void ACompoundRebuiltAroundAColliderSwitchedOffAndOnKeepsItsShapesAndItsRest()
    {
        var floor = scene.Floor();
        var crate = scene.World.Create("crate");
        crate.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var bottom = crate.AddComponent<BoxCollider>(b => { b.Center = new Vector3(2f, 0f, 0f); b.Size = new Vector3(1f, 1f, 1f); });
        var lidObject = scene.World.Create("lid", crate);
        lidObject.Transform.LocalPosition = new Vector3(2f, 0.75f, 0f);
        var lid = lidObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 0.5f, 1f));
        var handle = scene.World.Create("handle", crate);
        // The handle lies to one side of the boxes, so it pulls the centre of mass sideways and
        // the shapes need placing relative to it.
        handle.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
        handle.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 0.2f, 0.2f));
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<PhysicsRecorder>();
        scene.Seconds(1f);
        // What was built for both colliders is kept here, to compare after the lid has been off
        // and on.
        var built = (bottom.BuiltShape, bottom.BuiltPlacement, lid.BuiltShape, lid.BuiltPlacement);
        Assert.NotNull(built.Item2); // off the body's centre of mass: placed in a wrapper

        // Without the lid the body's centre drops to the bottom box's height: the parts left are placed afresh around it.
        lid.Enabled = false;
        scene.Seconds(1f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
        lid.Enabled = true;
        scene.Seconds(1f);

        // Nothing about the colliders changed, so coming back must give the same shapes and
        // placements as before.
        Assert.Equal(built, (bottom.BuiltShape, bottom.BuiltPlacement, lid.BuiltShape, lid.BuiltPlacement));
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
        Assert.Equal(0f, crate.Transform.Position.X, 0.03f);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(crate.Transform.Rotation, Quaternion.Identity)), 0.001f);
        // Rebuilding the compound twice must not break the contact: the floor sees one Enter and
        // no Exit.
        Assert.Equal(["Enter crate"], PhysicsScene.Log(floor).Changes());

        // Grown while off, the lid comes back at its new size.
        lid.Enabled = false;
        // A size changed while the collider is off must still lead to a new shape, so the kept one
        // cannot simply be taken up again.
        lid.Size = new Vector3(1f, 1.5f, 1f);
        lid.Enabled = true;
        scene.Steps(1);
        Assert.NotSame(built.Item3, lid.BuiltShape);
        Assert.True(scene.World.Physics.Raycast(new Vector3(2f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal(2f, hit.Point.Y, 0.05f); // the top, half of 1.5 m above the lid's centre at 1.25 m
    }

    [Fact]
    public void ABodySwitchedOffAndOnIsTheSameSimulatedBodyStartingAfreshWhereItsTransformIs()
    {
        var floor = scene.Floor();
        var ball = scene.Ball("ball", new Vector3(0f, 0.5f, 0f));
        var rigidbody = ball.RequireComponent<Rigidbody>();
        scene.Seconds(1f);
        // Kept to check below that the very same simulated body is used again after the pause.
        var body = rigidbody.Body;
        Assert.NotNull(body);
        int bodies = scene.World.Physics.BodyCount;

        // Back in a pool: out of play, its contact ends, it neither falls nor meets anything.
        ball.SetActive(false);
        scene.Steps(2);
        Assert.Equal(["Enter ball", "Exit ball"], PhysicsScene.Log(floor).Changes());
        Assert.Equal(bodies - 1, scene.World.Physics.BodyCount);
        Assert.False(scene.World.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 4.5f, out _));

        // Taken again somewhere else: the same body, at rest there, falling and landing anew.
        ball.Transform.Position = new Vector3(3f, 2f, 0f);
        ball.SetActive(true);
        // The ball falls from 2 m and settles at its radius of 0.25. X stays at 3, so no sideways
        // motion was carried over from its earlier life.
        scene.Seconds(1.5f);
        Assert.Same(body, rigidbody.Body);
        Assert.Equal(bodies, scene.World.Physics.BodyCount);
        Assert.Equal(3f, ball.Transform.Position.X, 0.01f);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 0.03f);
        Assert.Equal(["Enter ball", "Exit ball", "Enter ball"], PhysicsScene.Log(floor).Changes());

        // Destroyed while switched off, its body leaves the simulation.
        ball.SetActive(false);
        // Destruction has to reach the simulated body even though switching off had already taken
        // it out of play.
        scene.World.DestroyImmediate(ball);
        Assert.False(body!.IsValid);
    }

    [Fact]
    public void SceneryWhoseCollidersGoOffAndOnIsMetAgainWhereItStandsNow()
    {
        var wall = scene.Box("wall", new Vector3(0f, 1f, 0f), new Vector3(0.2f, 2f, 2f));
        var collider = wall.RequireComponent<BoxCollider>();
        // The ray runs along +X at half the wall's height. The wall is 0.2 m thick, so it is met
        // 0.1 m before its centre.
        var ray = new Housewarming.Engine.Rendering.Ray(new Vector3(-5f, 1f, 0f), Vector3.UnitX);
        Assert.True(scene.World.Physics.Raycast(ray, 20f, out var hit));
        Assert.Equal(-0.1f, hit.Point.X, 0.01f);

        collider.Enabled = false;
        scene.Steps(1);
        Assert.False(scene.World.Physics.Raycast(ray, 20f, out _));
        // The wall was the only thing in the scene, so nothing is left in the simulation.
        Assert.Equal(0, scene.World.Physics.BodyCount);

        // Moved while off, it comes back as still scenery at its new place, and a ball dropped on it is held.
        wall.Transform.Position = new Vector3(2f, 1f, 0f);
        collider.Enabled = true;
        var ball = scene.Ball("ball", new Vector3(2f, 3f, 0f), radius: 0.1f);
        // The wall's top is at 2 and the ball's radius is 0.1, so it comes to rest at 2.1, well
        // above the ray at 1. The ray meets the moved wall at 2 - 0.1 = 1.9.
        scene.Seconds(1f);
        Assert.True(scene.World.Physics.Raycast(ray, 20f, out hit));
        Assert.Equal(1.9f, hit.Point.X, 0.01f);
        Assert.Equal(2.1f, ball.Transform.Position.Y, 0.03f);
        Assert.Equal(["Enter ball"], PhysicsScene.Log(wall).Changes());
    }

    [Fact]
    public void MovingADynamicBodysTransformTeleportsIt()
    {
        var ball = scene.Ball("ball", new Vector3(0f, 10f, 0f));
        var body = ball.RequireComponent<Rigidbody>();
        scene.Seconds(0.5f);
        float fallSpeed = body.Velocity.Y;

        // Writing the transform of a dynamic body has to win over the position the simulation
        // holds, or the next step would put the ball back.
        ball.Transform.Position = new Vector3(5f, 20f, 0f);
        scene.Steps(1);

        Assert.Equal(5f, ball.Transform.Position.X, 0.001f);
        // One step of falling from 20 m with the speed gathered so far costs less than 0.2 m.
        Assert.True(ball.Transform.Position.Y is > 19.8f and < 20f);
        // Falling speed is negative, so a smaller value means gravity was added to the old speed
        // rather than to zero.
        Assert.True(body.Velocity.Y < fallSpeed, "the teleport keeps the body's speed");
    }

    [Fact]
    public void AFastArrowWithContinuousCollisionStopsAtAThinBoard()
    {
        scene.Box("board", new Vector3(5f, 1f, 0f), new Vector3(0.05f, 2f, 2f));
        var arrow = scene.Ball("arrow", new Vector3(0f, 1f, 0f), radius: 0.05f);
        var body = arrow.RequireComponent<Rigidbody>();
        body.UseGravity = false;
        body.EnableCcd = true;
        body.Velocity = new Vector3(60f, 0f, 0f);

        // Half a second at 60 m/s would carry the arrow 30 m, far beyond the board at 5. A single
        // Enter also shows that it hit once and did not pass through or strike again.
        scene.Seconds(0.5f);

        Assert.True(arrow.Transform.Position.X < 5f, $"the arrow passed the board (x = {arrow.Transform.Position.X})");
        Assert.Single(PhysicsScene.Log(arrow).Enters);
    }

    [Fact]
    public void ABallRestsOnATriangleMeshAndOnAScaledBox()
    {
        var ground = scene.World.Create("ground");
        // A flat square of two triangles. The corners are listed so that both face up, by the
        // right-hand rule: for 0, 2, 1 the cross product of the edges points along +Y.
        ground.AddComponent<MeshCollider>().SetMesh(
            [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)],
            [0, 2, 1, 0, 3, 2]);
        var onMesh = scene.Ball("onMesh", new Vector3(0f, 2f, 0f), radius: 0.5f);

        var step = scene.Box("step", new Vector3(3f, 0.5f, 3f), Vector3.One);
        step.Transform.LocalScale = new Vector3(1f, 2f, 1f); // two metres tall: top at 1.5
        var onBox = scene.Ball("onBox", new Vector3(3f, 4f, 3f), radius: 0.5f);

        scene.Seconds(3f);

        Assert.Equal(0.5f, onMesh.Transform.Position.Y, 0.03f);
        // The step's top at 1.5 plus the radius of 0.5. A collider that ignored the scale would
        // end at 1 and let the ball rest at 1.5.
        Assert.Equal(2f, onBox.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void ABodyTypeSwitchedToStaticStaysWhereItIs()
    {
        var body = scene.Ball("ball", new Vector3(0f, 5f, 0f)).RequireComponent<Rigidbody>();
        scene.Seconds(0.25f);
        // The switch comes while the ball is falling, so both its speed and gravity have to stop
        // acting at once.
        body.BodyType = RigidbodyType.Static;
        var at = body.Position;
        scene.Seconds(1f);
        Assert.Equal(at, body.Position);

        // Back to dynamic, the body must take part again and fall from the spot where it was held.
        body.BodyType = RigidbodyType.Dynamic;
        scene.Seconds(0.25f);
        Assert.True(body.Position.Y < at.Y - 0.1f);
    }
}
