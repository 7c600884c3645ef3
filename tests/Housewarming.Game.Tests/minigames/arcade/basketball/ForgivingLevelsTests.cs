/*
 * Checks the help the first level gives, from the court down to a single throw. The court tests
 * start seeded boards and read which hoop is lit and how the scaled stands sit. The bending test
 * calls BasketAimHelp.Bend directly with a computed perfect throw plus an error. The last test
 * joins the two: it swipes a planned throw with a slip added, once with the aim help and once
 * without, and compares the scores.
 */
using System.Numerics;
using Housewarming.Engine.Physics;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Minigames.Arcade.Shared;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

/// <summary>What the first levels forgive: the nearest hoop first, bigger hoops, and a near miss bent onto the rim.</summary>
public class ForgivingLevelsTests
{
    const float Step = BasketBoard.Frame;

    [Fact]
    public void TheFirstLevelOpensOnItsNearestHoopAndTheSecondDrawsAsUsual()
    {
        var spawn = BasketGameBuilder.SpawnPosition;
        // The nearest hoop is computed from the level data, by distance from the spawn position to
        // each rim, so the test still holds if the hoops are reordered.
        int nearest = Array.IndexOf(BasketLevels.Hoops[0], BasketLevels.Hoops[0].MinBy(h => Vector3.Distance(h.Rim, spawn)));
        var secondLevelFirsts = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            var first = new BasketBoard(seed).Start(0);
            Assert.Equal(nearest, first.Manager.ShownHoop);
            // A miss brings the next ball, which has to go to another hoop, so the nearest one is
            // lit for the opening ball but not for the second.
            first.Miss();
            Assert.NotEqual(nearest, first.Manager.ShownHoop);

            secondLevelFirsts.Add(new BasketBoard(seed).Start(1).Manager.ShownHoop);
        }
        Assert.True(secondLevelFirsts.Count > 1, "the second level always opens on the same hoop");
    }

    [Fact]
    public void ABiggerHoopStillStandsOnTheFloor()
    {
        var board = new BasketBoard().Start(0);
        Assert.True(BasketLevels.Help[0].HoopScale > 1f);
        var stands = board.Court.stands_root!;
        for (int i = 0; i < stands.ChildCount; i++)
        {
            var pole = stands.GetChild(i).Find("Pole")!.Transform;
            // The pole's mesh ends half a unit below its centre, so local y -0.5 is its foot.
            // Going through TransformPoint includes the stand's scale, which would push the foot
            // off the floor if the height were not made up for.
            float bottom = pole.TransformPoint(new Vector3(0f, -0.5f, 0f)).Y;
            Assert.True(MathF.Abs(bottom) < 0.01f, $"stand {i + 1}'s pole ends at {bottom} m");
            Assert.Equal(BasketLevels.Help[0].RimBounce, stands.GetChild(i).GetComponentInChildren<CapsuleCollider>()!.Bounciness);
        }
    }

    public static TheoryData<string, Vector3, float, float, bool> Throws() => new()
    {
        // name, the throw's velocity off the one that goes through the middle, reach, pull, bent
        { "through the middle", Vector3.Zero, 1f, 0.5f, false },
        { "a little wide", new Vector3(0.3f, 0f, 0f), 1f, 0.5f, true },
        { "a little short", new Vector3(0f, -0.4f, 0f), 1f, 0.5f, true },
        { "far off", new Vector3(2.5f, 1.5f, 0f), 1f, 0.5f, false },
        { "a level without help", new Vector3(0.3f, 0f, 0f), 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void ANearMissIsBentPartOfTheWayOntoTheRimKeepingItsForwardSpeed(string name, Vector3 off, float reach, float pull, bool bent)
    {
        var from = new Vector3(0f, 1.3f, 0.1f);
        var rim = new Vector3(0.6f, 2.6f, 3.8f);
        var through = BasketFlight.Through(from, rim, 3.5f, Step);
        var thrown = through + off;
        var after = BasketAimHelp.Bend(from, thrown, rim, new LevelHelp(1f, LevelHelp.UsualRimBounce, reach, pull), Step);
        Assert.Equal(thrown.Z, after.Z);
        // Pull is the share of the error that is removed: 0.3 m/s wide with a pull of 0.5 leaves
        // 0.15. A throw through the middle, one beyond reach and one with no reach come back as
        // they went in.
        var expected = bent ? thrown - off * pull : thrown;
        Assert.True(Vector3.Distance(expected, after) < 1e-4f, $"{name}: {after}, expected {expected}");
    }

    [Theory]
    // Slips the size of a hand's: 30 pixels of a 1280 × 720 window are 45 of this 1920 × 1080 one.
    [InlineData(45f, 0f)]
    [InlineData(-45f, 0f)]
    [InlineData(0f, -45f)]
    [InlineData(30f, 30f)]
    [InlineData(-30f, -30f)]
    public void ASlippedFlickScoresOnTheFirstLevelAndMissesWithoutItsHelp(float slipX, float slipY)
    {
        bool Scores(bool helped)
        {
            var board = new BasketBoard().Start(0);
            // Only the aim help is emptied, after Start has set up the court, so both runs are
            // compared on the first level with the same swipe.
            if (!helped) board.Root.GetComponentInChildren<BasketAimHelp>()!.levels = [];
            var ball = board.Manager.CurrentBall!;
            var plan = BasketAim.Plan(ball.Transform.Position, board.ShownHoop.Transform.Position, ball.RequireComponent<ThrowScript>(), BasketTemplates.BallMass, board.Camera, board.World.Screen, Step);
            board.Swipe(plan.To - plan.From + new Vector2(slipX, slipY), plan.Frames);
            // The first ball is spawn 1, so a second spawn means the throw has been reported and
            // the score can be read.
            board.World.RunUntil(() => board.Manager.Spawns > 1, 5f, Step);
            return board.Manager.TotalScore > 0;
        }
        Assert.True(Scores(helped: true), "the helped flick missed");
        Assert.False(Scores(helped: false), "the flick scores even without help");
    }
}
