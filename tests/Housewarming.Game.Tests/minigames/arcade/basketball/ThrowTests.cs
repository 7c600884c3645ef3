/*
 * Drives the basketball thrower with scripted pointer input and checks the velocity, spin and
 * lifetime the ball gets. The tests start from RestingBall, which hands out a started board whose
 * current ball is still kinematic, then feed a press, moves and a release frame by frame.
 * IsKinematic turning false is the sign that the ball has left. Pixels turns swipe lengths in
 * thousandths of the screen into pixels, so expected velocities can be written straight from the
 * force constants.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Game.Minigames.Arcade.Shared;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

/// <summary>The swipe thrower and its spin, on the court's own ball.</summary>
public class ThrowTests
{
    const float Frame = BasketBoard.Frame;

    static (BasketBoard Board, SceneObject Ball, Rigidbody Body, ThrowScript Thrower) RestingBall()
    {
        var board = new BasketBoard().Start(0);
        var ball = board.Manager.CurrentBall!;
        return (board, ball, ball.RequireComponent<Rigidbody>(), ball.RequireComponent<ThrowScript>());
    }

    /// <summary>Screen pixels for a swipe in thousandths of the 1920 × 1080 test screen (up positive).</summary>
    static Vector2 Pixels(float unitsX, float unitsY) => new(unitsX * 1.92f, -unitsY * 1.08f);

    [Theory]
    [InlineData(ThrowScript.PLATFORM.PC)]
    [InlineData(ThrowScript.PLATFORM.MOBILE)]
    public void ASwipePushesSidewaysAndUpByItsLengthAndForwardByItsQuickness(ThrowScript.PLATFORM platform)
    {
        var (board, ball, body, thrower) = RestingBall();
        thrower.platform = platform;
        Assert.True(body.IsKinematic);
        var spawn = ball.Transform.Position;
        board.Run(0.5f);
        // Half a second without input must not move the ball: while kinematic it does not fall.
        Assert.Equal(spawn, ball.Transform.Position);

        // 12 frames: 0.2 s for a swipe of 100 units right and 400 up.
        board.Swipe(Pixels(100f, 400f), 12);

        // Velocity is the push divided by the mass. Sideways and up grow with the swipe's length,
        // while the forward part is divided by its duration, so the same swipe in 0.1 s would go
        // forward twice as fast.
        var expected = new Vector3(100f * BasketTemplates.ForceXy, 400f * BasketTemplates.ForceXy, BasketTemplates.ForceZ / 0.2f) / BasketTemplates.BallMass;
        Assert.False(body.IsKinematic);
        Assert.Null(ball.Parent);
        Assert.True(Vector3.Distance(expected, body.Velocity) < 0.01f, $"velocity {body.Velocity}, expected {expected}");
        board.World.Step(Frame);
        Assert.False(thrower.Enabled);
        var rotator = ball.RequireComponent<Rotator>();
        Assert.True(rotator.rotate);
        // The spin comes from the sideways part alone, so a swipe straight up has a zero rotation
        // vector.
        Assert.Equal(new Vector3(100f * BasketTemplates.ForceXy * 5f, 0f, 0f), rotator.rotation_vector);

        // Spinning about its own X axis at that rate, 500 degrees a second: a tenth of a second later, 50 degrees on.
        var before = body.Rotation;
        board.Run(0.1f);
        // The inverse on the left gives the turn in the ball's own frame, which is where the X
        // axis is checked.
        var turn = Quaternion.Inverse(before) * body.Rotation;
        // W is the cosine of half the angle: 50 degrees gives about 0.906. Abs treats a quaternion
        // and its negative as the same turn, and the clamp keeps rounding from making Acos return
        // NaN.
        float degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.InRange(degrees, 45f, 55f);
        // The vector part has length sqrt(1 - W²), so X holding over 0.99 of it puts the axis
        // within about 8 degrees of the ball's X.
        Assert.True(MathF.Abs(turn.X) > 0.99f * MathF.Sqrt(1f - turn.W * turn.W), "the spin is not about the ball's X axis");
    }

    [Theory]
    [InlineData(1, false)] // 0.017 s
    [InlineData(2, false)] // 0.033 s
    [InlineData(4, true)] // 0.067 s
    public void ASwipeOfAtMostATwentiethOfASecondThrowsNothing(int frames, bool thrown)
    {
        var (board, _, body, thrower) = RestingBall();
        board.Swipe(Pixels(0f, 400f), frames);
        board.World.Step(Frame);
        Assert.Equal(!thrown, body.IsKinematic);
        Assert.Equal(thrown, !thrower.Enabled);
        // Only a refused swipe leaves a ball at rest to try again with.
        if (thrown) return;

        // The ball stays, ready for a new swipe.
        board.Swipe(Pixels(0f, 400f), 12);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void HoldingLongerThanThreeTenthsOfASecondThrowsThenWithTheSwipeSoFar()
    {
        var (board, ball, body, thrower) = RestingBall();
        var from = board.Camera.WorldToScreenPoint(ball.Transform.Position, board.World.Screen);
        var start = new Vector2(from.X, from.Y);
        board.Pointer.PointerDown(start);
        board.World.Step(Frame);
        // Read after the step that took in the press, so the hold is measured from that frame.
        double pressed = board.World.Clock.Now;
        // Up 300 units over a tenth of a second, then held still.
        for (int i = 1; i <= 6; i++)
        {
            board.Pointer.PointerMove(start + Pixels(0f, 300f) * (i / 6f));
            board.World.Step(Frame);
        }
        bool thrown = board.World.RunUntil(() => !body.IsKinematic, 1f, Frame);
        double held = board.World.Clock.Now - pressed;

        Assert.True(thrown, "a held press did not throw");
        // A throw can only happen on a frame, so it comes up to a frame or so past the limit.
        Assert.True(held > ThrowScript.MaxHoldSeconds && held < ThrowScript.MaxHoldSeconds + 1.5 * Frame, $"thrown after {held:0.000} s");
        Assert.True(board.Pointer is not null && board.World.Input.PointerHeld, "the pointer was still down");
        // Uses the measured hold and not the nominal limit, because the forward push is divided by
        // the real time.
        var expected = new Vector3(0f, 300f * BasketTemplates.ForceXy, BasketTemplates.ForceZ / (float)held) / BasketTemplates.BallMass;
        Assert.True(Vector3.Distance(expected, body.Velocity) < 0.02f, $"velocity {body.Velocity}, expected {expected}");
    }

    [Theory]
    [InlineData("Pause Button", false)]
    [InlineData("Hint", true)]
    [InlineData("Score Plate", true)]
    public void APressOnTheHudsButtonIsNotASwipeButOneOnItsLabelsIs(string over, bool swipes)
    {
        var (board, _, body, thrower) = RestingBall();
        var target = board.Root.FindDeep(over)!.RequireComponent<Engine.UI.RectTransform>();
        var from = board.World.Screen.CanvasToScreen(target.CanvasCenter);
        board.Pointer.PointerDown(from);
        board.World.Step(Frame);
        // One step after the press is enough to tell whether the thrower took it as a drag.
        Assert.Equal(swipes, thrower.DragActive);
        for (int i = 1; i <= 12; i++)
        {
            board.Pointer.PointerMove(from + Pixels(0f, 400f) * (i / 12f));
            board.World.Step(Frame);
        }
        board.Pointer.PointerUp();
        board.Run(0.1f);
        Assert.Equal(!swipes, body.IsKinematic);
    }

    [Fact]
    public void AThrownBallIsRemovedFiveSecondsLater()
    {
        var (board, ball, body, _) = RestingBall();
        board.Swipe(Pixels(0f, 500f), 12);
        // Held in the air, as if stuck on a backboard, so nothing else ends it.
        body.IsKinematic = true;
        // The checks at 4.9 s and 5.1 s bracket the five seconds.
        board.Run(4.9f);
        Assert.False(ball.IsDestroyed);
        board.Run(0.2f);
        Assert.True(ball.IsDestroyed);
    }
}
