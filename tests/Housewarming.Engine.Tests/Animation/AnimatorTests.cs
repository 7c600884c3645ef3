/*
 * Drives an Animator inside a small World and checks state changes, parameters, pose blending and
 * root motion by what can be seen from outside: state names, transforms and log lines. The tests
 * build an AnimatorController in code, put the Animator on an object whose child parts the clips
 * address by name, set parameters and then advance the world. The effect of a parameter on the
 * state is read only after Step or RunFor. The expected numbers follow from clip lengths, key
 * values and run times.
 */
using System.Numerics;
using Housewarming.Engine.Animation;

namespace Housewarming.Engine.Tests.Animation;

public class AnimatorTests
{
    const float Frame = 1f / 60f;

    /// <summary>"Rest" holds the arm down, "Raised" turns it 90° about X; "Raise" goes there from any state.</summary>
    static AnimatorController ArmController() => new AnimatorController()
        .AddState("Rest", new ProceduralClip("Rest", 1f, loop: true, (_, _) => { }))
        .AddState("Raised", new ProceduralClip("Raised", 1f, loop: true, (pose, _) => pose.Rotate("Arm", x: -90f)))
        .OnTrigger("Raise", "Raised")
        .AddBool("Happy")
        .AddFloat("Speed")
        .AddInt("Lives", 3);

    /// <summary>
    /// The Animator sits on "Body" and the posed part is its child, found by the name "Arm" that
    /// the clips use. The arm's offset from the body is not zero, so a pose that overwrote the
    /// position instead of leaving it alone would show.
    /// </summary>
    static (World World, Animator Animator, SceneObject Arm) Figure(AnimatorController controller)
    {
        var world = new World();
        var body = world.Create("Body");
        var arm = world.Create("Arm", body);
        arm.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0);
        var animator = body.AddComponent<Animator>(a => a.Controller = controller);
        return (world, animator, arm);
    }

    /// <summary>
    /// DeltaAngle from zero gives a signed angle, so a raised arm reads as -90 and not as 270,
    /// which the range checks on the fade depend on.
    /// </summary>
    static float ArmAngle(SceneObject arm) => EulerMath.DeltaAngle(0f, arm.Transform.LocalEulerAngles.X);

    [Fact]
    public void ATriggerChangesTheStateOnceAndIsUsedUp()
    {
        var (world, animator, _) = Figure(ArmController());
        world.Step(Frame);
        Assert.Equal("Rest", animator.CurrentStateName);

        animator.SetTrigger("Raise");
        world.Step(Frame);
        Assert.True(animator.IsInState("Raised"));
        // A trigger can be read like a bool; false here shows that the step which changed the
        // state also used it up.
        Assert.False(animator.GetBool("Raise"));

        // "Raise" works from any state, so a trigger left set would enter "Raised" again and start
        // StateTime over. After one frame and 0.5 s of undisturbed play the time must be past
        // 0.45.
        world.RunFor(0.5f);
        Assert.True(animator.StateTime > 0.45f, "the state was entered again instead of playing on");
    }

    [Fact]
    public void ParametersReadBackWhatWasSetAndStartFromTheirDeclaredValues()
    {
        var (world, animator, _) = Figure(ArmController());
        var log = new List<string>();
        world.Log.LineWritten += log.Add;
        Assert.Equal(3, animator.GetInteger("Lives"));

        animator.SetBool("Happy", true);
        animator.SetFloat("Speed", 2.5f);
        animator.SetInteger("Lives", 2);
        // "Missing" was never declared: setting it must not throw, only write a log line that
        // quotes the name.
        animator.SetBool("Missing", true);

        Assert.True(animator.GetBool("Happy"));
        Assert.Equal(2.5f, animator.GetFloat("Speed"));
        Assert.Equal(2, animator.GetInteger("Lives"));
        Assert.Contains(log, l => l.Contains("'Missing'"));
    }

    [Fact]
    public void ConditionsOnParametersMoveBetweenStatesBothWays()
    {
        // "Grounded" starts true and is not changed, so "Speed" alone decides here. Both
        // directions use 0.5 as their limit.
        var controller = new AnimatorController()
            .AddState("Stand", new ProceduralClip("Stand", 1f, true, (_, _) => { }))
            .AddState("Run", new ProceduralClip("Run", 1f, true, (_, _) => { }))
            .AddFloat("Speed")
            .AddBool("Grounded", true)
            .AddTransition("Stand", "Run", conditions: [AnimatorCondition.Greater("Speed", 0.5f), AnimatorCondition.If("Grounded")])
            .AddTransition("Run", "Stand", conditions: AnimatorCondition.Less("Speed", 0.5f));
        var (world, animator, _) = Figure(controller);

        // Exactly 0.5 is not greater than 0.5, so the comparison is strict and the state stays
        // "Stand".
        animator.SetFloat("Speed", 0.5f);
        world.Step(Frame);
        Assert.Equal("Stand", animator.CurrentStateName);

        animator.SetFloat("Speed", 1f);
        world.Step(Frame);
        Assert.Equal("Run", animator.CurrentStateName);

        animator.SetFloat("Speed", 0.2f);
        world.Step(Frame);
        Assert.Equal("Stand", animator.CurrentStateName);
    }

    [Fact]
    public void AnExitTimeTransitionWaitsForTheClipToPlayOut()
    {
        // An exit time of 1 means one whole clip length, here 0.5 s. The transition has no
        // conditions, so at 0.45 s the state is still "Wave" and at 0.55 s it has moved on by
        // itself.
        var controller = new AnimatorController()
            .AddState("Wave", new ProceduralClip("Wave", 0.5f, false, (_, _) => { }))
            .AddState("Idle", new ProceduralClip("Idle", 1f, true, (_, _) => { }))
            .AddTransition("Wave", "Idle", exitTime: 1f);
        var (world, animator, _) = Figure(controller);

        world.RunFor(0.45f);
        Assert.Equal("Wave", animator.CurrentStateName);
        world.RunFor(0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void AChangeCrossFadesThePoseAndLandsExactlyOnTheNewOne()
    {
        var (world, animator, arm) = Figure(ArmController());
        world.Step(Frame);

        animator.SetTrigger("Raise");
        // Halfway through the fade the arm should be about halfway to -90°, so near -45° with five
        // degrees of slack. The second run brings the total to 0.2 s and one frame, by which time
        // the fade must be over and the angle exact.
        world.RunFor(0.1f, Frame);
        Assert.InRange(ArmAngle(arm), -50f, -40f);
        Assert.True(animator.IsInTransition);

        world.RunFor(0.1f + Frame, Frame);
        Assert.Equal(-90f, ArmAngle(arm), 3);
        Assert.False(animator.IsInTransition);
        // Poses are offsets from the part's rest: its position is untouched.
        Assert.Equal(new Vector3(0.3f, 1.4f, 0), arm.Transform.LocalPosition);
    }

    /// <summary>
    /// In one second the root moves 1 m along its own +Z while the wheel turns 90° about X, so root
    /// motion and an ordinary part can be checked from the same clip.
    /// </summary>
    static AnimatorController Driving(bool loop) => new AnimatorController()
        .AddState("Drive", new KeyframeClip("Drive", loop)
            .RootKey(0f, Vector3.Zero)
            .RootKey(1f, new Vector3(0, 0, 1))
            .Key("Wheel", 0f, rotation: Vector3.Zero)
            .Key("Wheel", 1f, rotation: new Vector3(90, 0, 0)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RootMotionMovesTheObjectOnlyWhenApplied(bool applyRootMotion)
    {
        var world = new World();
        var car = world.Create("Car");
        var wheel = world.Create("Wheel", car);
        car.Transform.Position = new Vector3(5, 0, 0);
        car.Transform.EulerAngles = new Vector3(0, 90, 0);
        car.AddComponent<Animator>(a => { a.Controller = Driving(loop: true); a.ApplyRootMotion = applyRootMotion; });

        // Each time the loop wraps, the root key jumps from 1 back to 0. Applied motion has to add
        // up across that jump: 2.5 rounds give 2.5 m, and 5 + 2.5 = 7.5 on X because the yaw of
        // 90° turns forward onto +X.
        world.RunFor(2.5f, 0.05f);

        // Facing +X, a metre a second along its own forward; round the loop twice and a half.
        var expected = applyRootMotion ? new Vector3(7.5f, 0, 0) : new Vector3(5, 0, 0);
        Assert.Equal(expected.X, car.Transform.Position.X, 3);
        Assert.Equal(expected.Z, car.Transform.Position.Z, 3);
        // Half of the third round leaves the wheel at 45°, whether or not root motion is applied.
        Assert.Equal(45f, EulerMath.DeltaAngle(0f, wheel.Transform.LocalEulerAngles.X), 1);
    }

    [Fact]
    public void ADisabledTaxiWaitsAndDrivesItsKeyedRouteFromTheStartWhenEnabled()
    {
        var world = new World();
        var taxi = world.Create("Taxi");
        var clip = new KeyframeClip("DriveOff")
            .RootKey(0f, Vector3.Zero)
            .RootKey(2f, new Vector3(0, 0, 10))
            .RootKey(4f, new Vector3(10, 0, 20), yawDegrees: 90);
        var animator = taxi.AddComponent<Animator>(a =>
        {
            a.Controller = new AnimatorController().AddState("DriveOff", clip);
            a.ApplyRootMotion = true;
            a.Enabled = false;
        });

        // Three seconds pass while the animator is off. They must not count as clip time, or the
        // taxi would set off from somewhere in the middle of its route.
        world.RunFor(3f);
        Assert.Equal(Vector3.Zero, taxi.Transform.Position);

        animator.Enabled = true;
        // One second is halfway to the key at 2 s, so Z is half of 10.
        world.RunFor(1f);
        Assert.Equal(5f, taxi.Transform.Position.Z, 3);

        // Five seconds of play in total run past the last key at 4 s. The clip does not loop, so
        // the taxi stays at that key's position and yaw.
        world.RunFor(4f);
        Assert.Equal(10f, taxi.Transform.Position.X, 3);
        Assert.Equal(20f, taxi.Transform.Position.Z, 3);
        Assert.Equal(90f, taxi.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void APartFirstPosedByALaterStateRestsWhereItStoodWhenThatStateBegan()
    {
        var (world, animator, arm) = Figure(ArmController());
        world.Step(Frame);
        // Moved and turned by the game before any clip has posed it: the animator leaves it alone till then.
        arm.Transform.LocalPosition = new Vector3(0.5f, 1f, 0);
        arm.Transform.LocalEulerAngles = new Vector3(0, 30f, 0);
        // The "Rest" clip poses no part, so the turn given by hand has to survive half a second of
        // animation.
        world.RunFor(0.5f);
        Assert.Equal(30f, arm.Transform.LocalEulerAngles.Y, 3);

        animator.SetTrigger("Raise");
        world.RunFor(1f);

        Assert.Equal(new Vector3(0.5f, 1f, 0), arm.Transform.LocalPosition);
        // The clip's turn is applied on top of the rest rotation: first the yaw of 30° (π/6) as
        // parent, then -90° about X within it. Swapping the factors would give another
        // orientation.
        var expected = Quaternion.CreateFromYawPitchRoll(MathF.PI / 6f, 0f, 0f) * EulerMath.FromEuler(-90f, 0f, 0f);
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared and not its sign. Euler angles would be ambiguous at a pitch of -90°.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, arm.Transform.LocalRotation)) > 0.9999f);
    }
}
