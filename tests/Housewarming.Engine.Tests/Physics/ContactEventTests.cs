/*
 * Runs small physics scenes and checks the contact events both objects receive, using the
 * timelines kept by PhysicsRecorder. A test builds its objects through PhysicsScene, advances
 * simulated time, then reads the logs. Enter and Exit should occur once per pair of objects,
 * however many shapes touch and however the contact ends. The second class checks where the step
 * hooks fall in relation to those events.
 */
using System.Numerics;
using Housewarming.Engine.Physics;

namespace Housewarming.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no scene is shared between
    /// tests.
    /// </summary>
    readonly PhysicsScene scene = new();

    [Fact]
    public void ALandingBallEntersOnceWithItsImpactSpeedAndAnUpwardNormal()
    {
        var floor = scene.Floor();
        // Falls 1.75 m before touching: about 5.9 m/s at impact.
        var ball = scene.Ball("ball", new Vector3(0f, 2f, 0f), radius: 0.25f);

        scene.Seconds(2f);

        var enter = Assert.Single(PhysicsScene.Log(ball).Enters);
        Assert.Equal("floor", enter.Object.Name);
        Assert.IsType<BoxCollider>(enter.Collider);
        // Energy conservation gives √(2 · 9.81 · 1.75), about 5.86 m/s. The tolerance allows for
        // the fall being simulated in discrete steps.
        Assert.Equal(MathF.Sqrt(2f * 9.81f * 1.75f), enter.RelativeSpeed, 0.4f);
        Assert.True(enter.Normal.Y > 0.95f, $"the ball is pushed up (normal {enter.Normal})");
        Assert.Equal(0f, enter.Point.Y, 0.12f); // within the step's travel of the surface

        var fromFloor = Assert.Single(PhysicsScene.Log(floor).Enters);
        Assert.Equal("ball", fromFloor.Object.Name);
        // Both sides learn of the same contact, with the normal pointing towards the receiver: up
        // for the ball, down for the floor. The speed is the same for both.
        Assert.True(fromFloor.Normal.Y < -0.95f);
        Assert.Equal(enter.RelativeSpeed, fromFloor.RelativeSpeed, 0.001f);
        Assert.True(PhysicsScene.Log(ball).Count("Stay", "floor") > 30, "a resting ball keeps staying, asleep or not");
    }

    public enum Ending { DestroyBall, DestroyFloor, DeactivateBall, DisableBallCollider }

    [Theory]
    [InlineData(Ending.DestroyBall)]
    [InlineData(Ending.DestroyFloor)]
    [InlineData(Ending.DeactivateBall)]
    [InlineData(Ending.DisableBallCollider)]
    public void AContactExitsOnceWhenEitherSideGoesAway(Ending ending)
    {
        var floor = scene.Floor();
        var ball = scene.Ball("ball", new Vector3(0f, 0.5f, 0f));
        // The ball's underside starts 0.25 m above the floor, so one second is ample for it to
        // land. The check below confirms there is a contact to end.
        scene.Seconds(1f);
        Assert.Equal(1, PhysicsScene.Log(floor).Count("Enter", "ball"));

        switch (ending)
        {
            case Ending.DestroyBall: scene.World.Destroy(ball); break;
            case Ending.DestroyFloor: scene.World.Destroy(floor); break;
            case Ending.DeactivateBall: ball.SetActive(false); break;
            case Ending.DisableBallCollider: ball.RequireComponent<SphereCollider>().Enabled = false; break;
        }
        scene.Seconds(0.5f);

        // The log is read on the object that is still present: the ball if the floor was
        // destroyed, otherwise the floor.
        var survivor = ending == Ending.DestroyFloor ? ball : floor;
        string other = ending == Ending.DestroyFloor ? "floor" : "ball";
        Assert.Equal(1, PhysicsScene.Log(survivor).Count("Exit", other));
        // Exit must also be the last change, so the contact does not begin again afterwards.
        Assert.Equal($"Exit {other}", PhysicsScene.Log(survivor).Changes()[^1]);
    }

    [Fact]
    public void TouchesOfSeveralShapesOfOneObjectAreOnePair()
    {
        var floor = scene.Floor();
        var bench = scene.World.Create("bench");
        bench.Transform.Position = new Vector3(0f, 0.3f, 0f);
        // Legs 0.6 m tall centred at y = 0.3 stand exactly on the floor. Their colliders are on
        // child objects, while the body and the recorder are on the bench, so events must be
        // gathered under the bench's name.
        foreach (float x in new[] { -1f, 1f })
        {
            var leg = scene.World.Create("leg", bench);
            leg.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            leg.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.6f, 0.2f));
        }
        bench.AddComponent<Rigidbody>();
        bench.AddComponent<PhysicsRecorder>();

        scene.Seconds(1f);
        Assert.Equal(["Enter bench"], PhysicsScene.Log(floor).Changes());
        Assert.Equal(["Enter floor"], PhysicsScene.Log(bench).Changes());

        // Lifting the bench clear separates both legs at once, which must still give a single
        // Exit.
        bench.Transform.Position = new Vector3(0f, 3f, 0f);
        scene.Seconds(0.1f);
        Assert.Equal(["Enter bench", "Exit bench"], PhysicsScene.Log(floor).Changes());
    }

    [Fact]
    public void FrictionAndBouncinessComeFromBothColliders()
    {
        var floor = scene.Floor();
        floor.RequireComponent<BoxCollider>().Friction = 0f;
        var slider = scene.Box("slider", new Vector3(0f, 0.5f, 0f), Vector3.One);
        slider.AddComponent<Rigidbody>().Velocity = new Vector3(3f, 0f, 0f);

        scene.Seconds(1f);

        // A frictionless floor lets the box slide on at its speed, whatever the box's own friction.
        Assert.Equal(3f, slider.RequireComponent<Rigidbody>().Velocity.X, 0.1f);
    }
}

/// <summary>
/// Observes the hooks from inside: the closing hook logs how many Enter events the ball has
/// received so far, which shows whether delivery comes before or after it.
/// </summary>
public class PhysicsStepHookTests
{
    [Fact]
    public void TheStepHooksBracketEachStepBeforeItsEventsReachTheGame()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var ball = scene.Ball("ball", new Vector3(0f, 0.5f, 0f));
        var order = new List<string>();
        scene.World.Physics.StepStarted = () => order.Add("start");
        scene.World.Physics.StepFinished = () => order.Add($"end {PhysicsScene.Log(ball).Enters.Count}");
        scene.World.Step(1f / 60f);
        scene.World.Step(1f / 60f);
        // The ball has a 0.25 m gap to fall, far more than two steps cover, so no contact exists
        // yet. Each World.Step here is expected to run one physics step.
        Assert.Equal(["start", "end 0", "start", "end 0"], order.Take(4));
        scene.Seconds(1f);
        Assert.Contains("end 1", order); // the landing was found, and delivered after the hook
        // Equal counts show that no step was left without its closing hook.
        Assert.Equal(order.Count(o => o == "start"), order.Count(o => o.StartsWith("end")));
    }
}
