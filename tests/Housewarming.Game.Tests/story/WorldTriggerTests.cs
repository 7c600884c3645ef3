/*
 * Tests what happens as the character passes doors and gates, along with the traffic and the small
 * motion components. The door test plays through the whole home scene and measures events from the
 * moment he crosses, while the gate tests build a bare world with one gate and one walker. Traffic
 * is checked in the home, and the motion tests put a single component in an empty world. Most
 * timings are checked just before and just after the expected moment, so they depend on the step
 * size used.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Game.Home;
using Housewarming.Game.Story;
using Housewarming.Game.Tests.Home;
using Housewarming.Platform.Paths;

namespace Housewarming.Game.Tests.Story;

public class DoorThresholdTests
{
    readonly HomeScene home = new();

    PlayerContoller Rodi => PlayerContoller.Instance!;

    SceneObject Roof => Rodi.HouseFloor!;

    /// <summary>
    /// Runs from 1 with the gate closed, at local X 0, to 0 when it has slid the full
    /// GateOpenOffset. Only the left gate is read, and the sign of its offset does not matter.
    /// </summary>
    float GateCover => 1f - MathF.Abs(Fader.Instance!.LeftGate!.Transform.LocalPosition.X) / Fader.GateOpenOffset;

    /// <summary>Runs until <paramref name="crossed"/> turns true and returns the game time it did.</summary>
    double RunUntilCrossed(Func<bool> crossed)
    {
        Assert.True(home.World.RunUntil(crossed, 40f, HomeScene.Frame), "he never reached the door");
        return home.World.Clock.Now;
    }

    /// <summary>
    /// Runs to a moment measured from start rather than for a length of time, so small overshoots
    /// do not add up. Going from 0.95 to 1.05 runs about 0.1 s. The moment must still lie ahead.
    /// </summary>
    void RunTo(double start, double seconds) => home.Run((float)(start + seconds - home.World.Clock.Now));

    [Fact]
    public void WalkingInTheGatesCloseAndTheRoofComesOffBehindThemThenWalkingOutItGoesBack()
    {
        home.Run(1.2f);
        Assert.True(Roof.ActiveSelf);
        // The click arms the enter trigger only. Nothing else changes until he walks through it.
        home.Click("Enter Button");
        Assert.True(Rodi.EnterTrigger!.ActiveSelf);
        Assert.False(Rodi.ExitTrigger!.ActiveSelf);

        // The Exit button turning up is used as the sign that he has crossed, and all later times
        // count from it.
        var exitButton = home.World.Find("Gameplay Panel")!.Find("Exit Button")!;
        double crossed = RunUntilCrossed(() => exitButton.ActiveSelf);
        RunTo(crossed, 0.95);
        Assert.True(Roof.ActiveSelf);
        Assert.True(HomeScene.Shown(home.Manager.PlayBtn));
        // The roof goes 1 s after the crossing, between the checks at 0.95 and 1.05. The gates
        // must be fully shut by then, so the change happens behind them.
        RunTo(crossed, 1.05);
        Assert.False(Roof.ActiveSelf);
        Assert.Equal(1f, GateCover, 2);
        Assert.False(Rodi.EnterTrigger.ActiveSelf);
        RunTo(crossed, 1.95);
        Assert.Equal(1f, GateCover, 2);
        RunTo(crossed, 2.3);
        Assert.True(GateCover < 0.9f, "the gates open on the inside view after 2 s");

        RunTo(crossed, 3.5);
        home.Click("Exit Button");
        Assert.True(Rodi.ExitTrigger.ActiveSelf);
        var enterButton = home.World.Find("Gameplay Panel")!.Find("Enter Button")!;
        double left = RunUntilCrossed(() => enterButton.ActiveSelf);
        // The tasks and the games stay open out in the garden, as they are when he first arrives.
        Assert.True(HomeScene.Shown(home.Manager.PlayBtn));
        Assert.True(HomeScene.Shown(home.Manager.ListShowBtn));
        // The way out keeps the same 1 s delay, but here the radial image, completely filled,
        // covers the change instead of the gates.
        RunTo(left, 0.95);
        Assert.False(Roof.ActiveSelf);
        RunTo(left, 1.05);
        Assert.True(Roof.ActiveSelf);
        Assert.Equal(1f, Fader.Instance!.RadialImg!.FillAmount, 2);
        Assert.False(Rodi.ExitTrigger.ActiveSelf);
    }
}

public class GateTests
{
    const float Frame = 1f / 60f;

    readonly World world = new();
    readonly GateController gate;
    readonly SceneObject walker;
    readonly MainGameManager manager;

    /// <summary>
    /// The gate's trigger reaches 1.3 m either side of z 0, and the walker's 0.3 m capsule touches
    /// it within 1.6 m. The tests' positions at 3 and 5 are therefore outside, and those near 0
    /// inside.
    /// </summary>
    public GateTests()
    {
        using (world.BeginBuild())
        {
            manager = world.Create("Game Manager").AddComponent<MainGameManager>();
            var gateObject = world.Create("Gate");
            var leaf = world.Create("Leaf", gateObject);
            gateObject.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.4f, 2f, 2.6f); });
            gate = gateObject.AddComponent<GateController>(g => g.Gate = leaf);

            walker = world.Create("Walker");
            walker.Transform.Position = new Vector3(0f, 0f, -5f);
            // The tag, the capsule and the kinematic body sit on this child, while the tests move
            // and turn its parent.
            var body = world.Create("Body", walker);
            body.Tag = "Player";
            body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; });
            body.AddComponent<Rigidbody>(b => b.BodyType = RigidbodyType.Kinematic);
        }
        world.Step(Frame);
    }

    /// <summary>
    /// Taken as a signed difference from 0, so a leaf at 270 degrees reads as -90 and the two swing
    /// directions can be told apart.
    /// </summary>
    float LeafYaw => Housewarming.Engine.EulerMath.DeltaAngle(0f, gate.Gate!.Transform.LocalEulerAngles.Y);

    /// <summary>
    /// Places him there in one jump, then allows 0.4 s for the gate to notice and the leaf to
    /// finish swinging.
    /// </summary>
    void WalkTo(float z, float yaw)
    {
        walker.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        walker.Transform.Position = new Vector3(0f, 0f, z);
        world.RunFor(0.4f, Frame);
    }

    /// <summary>
    /// At yaw 0 he comes from negative z and the leaf goes to 90. At yaw 180 he comes from positive
    /// z and it goes to -90.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, "My Direction")]
    [InlineData(180f, -90f, "Other Direction")]
    public void TheGateSwingsTheWayHeWalksAndDoesNotTurnBackWhileOpen(float walking, float swing, string line)
    {
        var lines = new List<string>();
        world.Log.LineWritten += lines.Add;
        WalkTo(walking == 0f ? -3f : 3f, walking);
        Assert.False(gate.opened);

        WalkTo(0f, walking);
        Assert.True(gate.opened);
        Assert.Equal(swing, LeafYaw, 1);
        // Exactly one such line: the direction is decided once, on opening, and not again while he
        // stands inside.
        Assert.Equal([line], lines.Where(l => l.EndsWith("Direction", StringComparison.Ordinal)));

        WalkTo(0.2f, walking + 180f); // he turns round inside the volume
        Assert.Equal(swing, LeafYaw, 1);

        // For the walker facing 180 this is back on the side he came from, so the gate closes
        // whichever way he leaves.
        WalkTo(5f, walking);
        Assert.False(gate.opened);
        Assert.Equal(0f, LeafYaw, 1);
    }

    [Fact]
    public void OnHisWayToATaskTheGateNeitherOpensNorClosesForHim()
    {
        manager.DoingTask = true;
        WalkTo(0f, 0f);
        Assert.False(gate.opened);

        // He is already inside when the task ends, and moves only from 0 to 0.1. The gate must
        // open without his entering afresh.
        manager.DoingTask = false;
        WalkTo(0.1f, 0f);
        Assert.True(gate.opened);
        // Leaving during a task does not close the gate, so the leaf stays at its full swing.
        manager.DoingTask = true;
        WalkTo(5f, 0f);
        Assert.True(gate.opened);
        Assert.Equal(90f, LeafYaw, 1);
    }
}

public class TrafficTests
{
    [Fact]
    public void FiveCarsOnFortyWaypointsTenApartAndTheFifthKeepsItsOwnStart()
    {
        var home = new HomeScene();
        var traffic = home.World.FindObjectOfType<TrafficManager>()!;
        Assert.Equal(5, traffic.Cars.Length);
        Assert.Equal(40, traffic.TotalWP);
        Assert.Equal(10, traffic.WPDiff);

        var followers = traffic.Cars.Select(c => c.RequireComponent<PathFollower>()).ToArray();
        // Four cars share the 40 waypoints evenly, 10 apart. The fifth starts at 5, halfway
        // between the first two.
        Assert.Equal([0, 10, 20, 30, 5], followers.Select(f => f.StartWaypoint));
        Assert.All(followers.Take(4), f => Assert.True(f.LockRotationX && f.Speed == traffic.StartSpeed));
        Assert.False(followers[4].LockRotationX);
        Assert.Equal(40, followers[0].Path!.Count);

        // ToArray takes the positions now. A lazy query would read them after the run and find no
        // movement.
        var before = traffic.Cars.Select(c => c.Transform.Position).ToArray();
        var wheel = traffic.Cars[0].Find("Wheel 0")!.Transform.LocalRotation;
        home.Run(1f);
        // Measured in a straight line over one second, so a car on a bend scores a little less
        // than the distance it drove.
        for (int i = 0; i < 5; i++) Assert.InRange(Vector3.Distance(before[i], traffic.Cars[i].Transform.Position), 5f, 7f);
        Assert.NotEqual(wheel, traffic.Cars[0].Find("Wheel 0")!.Transform.LocalRotation);
    }
}

public class MotionTests
{
    [Fact]
    public void GrowingInOvershootsNoFurtherThanItsMaximum()
    {
        var world = new World();
        var thing = world.Create("Flower");
        // A speed of 50 would carry the scale far past its goal within 0.1 s. The lower Y maximum
        // shows that each axis is held to its own limit.
        thing.AddComponent<AppearAnimator>(a => { a.start_scale = new Vector3(0.5f); a.max_scale = new Vector3(1f, 0.8f, 1f); a.grow_speed = 50f; });
        world.RunFor(0.1f);
        Assert.Equal(new Vector3(1f, 0.8f, 1f), thing.Transform.LocalScale);

        thing.SetActive(false);
        // Switching the object on again starts the growth over at once, before any frame has run.
        thing.SetActive(true);
        Assert.Equal(new Vector3(0.5f), thing.Transform.LocalScale);
    }

    [Fact]
    public void FlowDownAddsTheCurveToOneAxisEveryFrameUntilItsLastKey()
    {
        var world = new World();
        var thing = world.Create("Drip");
        thing.AddComponent<FlowDown>(f =>
        {
            f.animation_curve = new AnimationCurve(new AnimationCurve.Key(0f, 0.1f), new AnimationCurve.Key(0.1f, 0.1f));
            f.axis = FlowDown.AxisClass.Y;
        });
        // The run has 20 frames of 0.05 s and each addition is 0.1, so a component that never
        // stopped would reach 3 instead of 1.2.
        world.RunFor(1f, 1f / 20f);
        Assert.Equal(1f, thing.Transform.LocalScale.X);
        Assert.Equal(1.2f, thing.Transform.LocalScale.Y, 4); // two frames of 0.05 s before t reaches 0.1
    }

    [Fact]
    public void LookAtTurnsNoFurtherPerFrameThanTheRunningTimeAllows()
    {
        var world = new World();
        var target = world.Create("Rodi");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        var cam = world.Create("Cam");
        cam.AddComponent<LookAt>(l => { l.Target = target.Transform; l.m_Speed = 30f; });
        world.Step(0.1f);
        float first = Angle(cam.Transform.Forward, Vector3.UnitZ);
        Assert.InRange(first, 2.9f, 3.1f); // 0.1 s into the game: at most 0.1 × 30 degrees
        // The limit per frame grows with the time since the start: 3 degrees at 0.1 s, but 60 at 2
        // s, enough to catch up with the target.
        world.RunFor(2f, 0.1f);
        Assert.True(Angle(cam.Transform.Forward, Vector3.UnitX) < 0.5f, "later it follows almost rigidly");
    }

    [Fact]
    public void TheParallaxStripSlidesWithTheRunningTimeAndWrapsEveryWidth()
    {
        var world = new World();
        var canvas = Housewarming.Engine.UI.Ui.Canvas(world);
        var frame = Housewarming.Engine.UI.Ui.Rect(canvas, "Sky", Housewarming.Engine.UI.Place.Center(400f, 100f));
        var strip = Housewarming.Engine.UI.Ui.Rect(frame, "Clouds", Housewarming.Engine.UI.Place.Center(800f, 100f));
        var parallax = frame.Owner.AddComponent<Parallax>(p => { p.speed = 0.5f; p.start = 0.25f; });
        world.RunFor(1.5f, 0.05f);
        // The offset itself keeps growing with the clock and is not wrapped. Only the strip's
        // position is.
        Assert.Equal(0.25f + (float)world.Clock.Now * 0.5f, parallax.offset.X, 4);
        Assert.Equal(0f, parallax.offset.Y);
        float wrapped = parallax.offset.X - MathF.Floor(parallax.offset.X);
        // The strip slides by the frame's width of 400, not by its own 800. An offset of 1.25
        // wraps to 0.25 and puts it at -100.
        Assert.Equal(-wrapped * 400f, strip.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// Unsigned angle in degrees, 0 to 180. The clamp is needed because rounding can push the dot
    /// product just past 1, where Acos gives NaN.
    /// </summary>
    static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void OnlyTheFirstKeptObjectOfTheRunSurvives()
    {
        var world = new World();
        var first = world.Create("Music");
        first.AddComponent<KeepAcrossScenes>();
        var second = world.Create("Music Again");
        second.AddComponent<KeepAcrossScenes>();
        // One step is run before checking, since the duplicate need not be gone as soon as its
        // component is added.
        world.Step(1f / 60f);
        Assert.True(first.KeptAcrossLoads);
        Assert.True(second.IsDestroyed);
    }
}
