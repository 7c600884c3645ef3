/*
 * Checks the visible answers to play: the puff and squash of a hit, growing and shrinking clocks,
 * the mark and shake of a miss, the ring on the next clock in the hand's path, and the hint. The
 * tests share one three-clock layout with the shooter at (-4, 0), and stop the world at chosen
 * moments to compare an effect under way with its resting state. Most of them aim through the
 * board helper, which also halts the firing hand, so its angle holds while frames run.
 */
using System.Numerics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Clock.Scene;

namespace Housewarming.Game.Tests.Minigames.Clock;

/// <summary>How the board answers the player: a hit, a miss, where the hand points, and the first level's hint.</summary>
public class ClockFeelTests
{
    /// <summary>
    /// The level number goes into both the record and the start call, so the same layout can be
    /// played as level 1 or level 2.
    /// </summary>
    static ClockBoard Board(int level = 1) =>
        new ClockBoard(levels: ClockBoard.Level(level, 30f, (ClockType.NORMAL, -4f, 0f), (ClockType.NORMAL, 4f, 0f), (ClockType.NORMAL, 0f, 4f))).Start(level);

    [Fact]
    public void AHitPuffsAtTheClockAndSquashesItBriefly()
    {
        var board = Board();
        var target = board.At(4f, 0f);
        var rest = target.Transform.LocalScale;
        board.Aim(target.Position2D - board.Shooter().Position2D);
        board.Game.HandleShootButton();
        // Becoming the shooter marks the moment of the hit. One more frame lets the squash show in
        // the scale.
        board.World.RunUntil(() => target.isShootingClock, 3f);
        board.World.Step(ClockBoard.Frame);

        var puff = board.World.FindObjectsOfType<ParticleBurst>().Single(p => p.IsPlaying);
        Assert.Equal(4f, puff.Transform.Position.X, 2);
        // The squash widens the clock and flattens it, so X must rise while Y falls.
        Assert.True(target.Transform.LocalScale.X > rest.X && target.Transform.LocalScale.Y < rest.Y, $"scale {target.Transform.LocalScale}");

        board.World.RunFor(0.25f);
        Assert.Equal(rest.X, target.Transform.LocalScale.X, 4);
        Assert.Equal(rest.Y, target.Transform.LocalScale.Y, 4);
    }

    /// <summary>A clock grows in from nothing over the grow time, a waiting hand turns on, and a clock sent away shrinks and goes.</summary>
    [Fact]
    public void AClockGrowsInTurnsItsHandAndShrinksAwayOnTheGameClock()
    {
        var board = Board();
        var clock = board.At(4f, 0f);
        var full = clock.Transform.LocalScale;
        float grow = board.Game.clockScaleUpTime;
        // Growing restarts from near zero even though the clock already stands at full size, so
        // that size has to be saved beforehand.
        clock.ScaleClockUp();
        Assert.True(clock.isScalingUp);
        Assert.InRange(clock.Transform.LocalScale.X, 0f, full.X * 0.2f);
        board.World.RunFor(grow * 0.5f, ClockBoard.Frame);
        Assert.InRange(clock.Transform.LocalScale.X, full.X * 0.4f, full.X * 0.7f);
        // The two extra frames allow for rounding in the frame count at the end of the growth.
        board.World.RunFor(grow * 0.5f + 2f * ClockBoard.Frame, ClockBoard.Frame);
        Assert.False(clock.isScalingUp);
        Assert.Equal(full.X, clock.Transform.LocalScale.X, 4);

        var hand = clock.other!.Transform;
        var before = hand.LocalRotation;
        board.World.RunFor(0.5f, ClockBoard.Frame);
        // The angle between two rotations is twice the arc cosine of their dot product. The
        // absolute value is taken because a quaternion and its negative are the same rotation, and
        // the clamp keeps rounding above 1 from giving NaN.
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, hand.LocalRotation)), 0f, 1f)) * 180f / MathF.PI;
        // At 100 degrees a second, half a second turns the hand 50 degrees. The last argument is a
        // tolerance of one degree, not a number of decimals.
        Assert.Equal(clock.arrowRotatingSpeed * 0.5f, turned, 1f);

        clock.ScaleDownAndDestroy();
        board.World.RunFor(board.Game.clockScaleDownTime * 0.5f, ClockBoard.Frame);
        // Halfway through, the clock must be visibly smaller but still alive; it is destroyed only
        // once the shrinking ends.
        Assert.False(clock.IsDestroyed);
        Assert.True(clock.Transform.LocalScale.X < full.X * 0.7f);
        board.World.RunFor(board.Game.clockScaleDownTime * 0.5f + 3f * ClockBoard.Frame, ClockBoard.Frame);
        Assert.True(clock.IsDestroyed);
    }

    [Fact]
    public void AShotFiredDuringTheSquashLeavesFromTheHandAsAtRest()
    {
        var board = Board();
        var target = board.At(4f, 0f);
        board.Aim(target.Position2D - board.Shooter().Position2D);
        board.Game.HandleShootButton();
        board.World.RunUntil(() => target.isShootingClock, 3f);
        // The hit clock is now the shooter, and aiming stops its hand. Any difference between the
        // two muzzle positions would thus come from the squash and not from turning.
        board.Aim(new Vector2(1f, 1f));
        var squashed = target.BulletPosition();
        board.World.RunFor(0.3f);
        Assert.Equal(target.BulletPosition().X, squashed.X, 3);
        Assert.Equal(target.BulletPosition().Y, squashed.Y, 3);
    }

    [Fact]
    public void AMissLeavesAMarkWhereTheShotWentAndShakesTheBoardGently()
    {
        var board = Board();
        var camera = board.Game.boardCamera!.Transform;
        var still = camera.LocalPosition;
        // Despite its name this is a horizontal position: a shot straight down keeps the shooter's
        // viewport X, so the mark must appear there.
        float below = board.Game.WorldToViewport(board.Shooter().Position2D).X;
        board.Aim(new Vector2(0f, -1f));
        board.Game.HandleShootButton();
        board.World.RunUntil(() => board.Game.gameOver, 3f);
        board.World.Step(ClockBoard.Frame);

        var mark = board.World.FindObjectOfType<FadeAway>()!.Owner;
        var onScreen = board.Game.WorldToViewport(new Vector2(mark.Transform.Position.X, mark.Transform.Position.Y));
        Assert.InRange(onScreen.X, below - 0.02f, below + 0.02f);
        // A shot is lost a tenth of the way up the screen, so the mark lies on or just above that
        // height.
        Assert.InRange(onScreen.Y, 0.1f, 0.2f);
        var offset = camera.LocalPosition - still;
        Assert.True(offset.Length() is > 0f and < 0.2f, $"shake {offset}");

        board.World.RunFor(1.5f);
        // The camera must return to exactly where it was, so that repeated misses cannot make it
        // drift.
        Assert.Equal(still, camera.LocalPosition);
        Assert.Null(board.World.FindObjectOfType<FadeAway>());
    }

    [Fact]
    public void TheClockTheHandSweepsOntoNextIsMarkedAndLightsUpWhenAShotWouldEnterIt()
    {
        var board = Board();
        var marker = board.Root.GetComponentInChildren<AimMarker>()!;
        var shooter = board.Shooter();
        // Aiming sets the hand's speed to zero but leaves its direction of turning, and that
        // direction decides which clock comes next.
        shooter.arrowRotatingDirection = ArrowRotatingDirection.CLOCKWISE;

        // Pointing up at (0, 4) from (-4, 0) is 45 degrees left of it: turning clockwise, the hand meets (0, 4) first.
        board.Aim(new Vector2(-0.2f, 1f));
        board.World.Step(ClockBoard.Frame);
        Assert.Same(board.At(0f, 4f), marker.Marked);
        Assert.False(marker.Aligned);
        Assert.True(marker.ring!.Owner.ActiveSelf);
        // The ring sits on the marked clock, whose X is 0.
        Assert.Equal(0f, marker.ring.Transform.Position.X, 3);

        // Seen from the shooter, (0, 4) lies at 45 degrees and (4, 0) at 0. The first aim, at
        // about 101 degrees, meets 45 first; the last, at about 11 degrees, has passed it and
        // meets 0.
        board.Aim(board.At(0f, 4f).Position2D - shooter.Position2D);
        board.World.Step(ClockBoard.Frame);
        Assert.True(marker.Aligned);

        // Past it, the next one round is (4, 0).
        board.Aim(new Vector2(1f, 0.2f));
        board.World.Step(ClockBoard.Frame);
        Assert.Same(board.At(4f, 0f), marker.Marked);

        board.Game.HandleShootButton();
        board.World.Step(ClockBoard.Frame);
        // With the shot in flight there is no firing hand to follow, so both the mark and its ring
        // go.
        Assert.Null(marker.Marked);
        Assert.False(marker.ring.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheFirstLevelSaysWhatToPressUntilTheFirstShot(int level, bool hinted)
    {
        var board = Board(level);
        board.World.Step(ClockBoard.Frame);
        var hint = board.Hud.hint!;
        // Level 2 has the same clocks, so only the level number can account for the missing hint.
        Assert.Equal(hinted, hint.ActiveSelf);

        board.Aim(board.At(4f, 0f).Position2D - board.Shooter().Position2D);
        board.Fire();
        Assert.False(hint.ActiveSelf);
    }
}
