using Housewarming.Game.Minigames.Arcade.Archery;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

public class ScoringTests
{
    /// <summary>The bands are strict and lopsided: 0.5 below the centre is still a bull, 0.5 above is not.</summary>
    [Theory]
    [InlineData(0.3f, 50)]
    [InlineData(0.5f, 40)]
    [InlineData(-0.5f, 50)]
    [InlineData(0f, 50)]
    [InlineData(0.34f, 40)]
    [InlineData(-0.53f, 40)]
    [InlineData(-0.9f, 30)]
    [InlineData(1.2f, 20)]
    [InlineData(-1.47f, 10)]
    [InlineData(1.48557f, 0)]
    [InlineData(-1.6f, 0)]
    public void PointsFollowTheBands(float offset, int points) => Assert.Equal(points, ArcheryScoring.Points(offset));

    /// <summary>
    /// Full-draw arrows flown by the physics into the middle of each band, with the target near and far, score that
    /// band: none passes through the target, and the contact point is where the point went in.
    /// </summary>
    [Theory]
    [InlineData(-0.095f, 50)]
    [InlineData(0.475f, 40)]
    [InlineData(0.78f, 30)]
    [InlineData(-0.89f, 30)]
    [InlineData(1.16f, 20)]
    [InlineData(-1.24f, 20)]
    public void AFullDrawArrowScoresTheBandItLandsIn(float offset, int points)
    {
        foreach (var x in new[] { -1f, 3.5f, 8f })
        {
            var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
            range.Target.Transform.LocalPosition = new System.Numerics.Vector3(x, 1f, range.Target.Transform.LocalPosition.Z);
            range.World.Step(ArcheryRangeFixture.Frame);

            range.ShootAt(offset);
            range.World.RunUntil(() => range.Bow.score > 0 || range.Bow.arrows < 2 && !range.Bow.ArrowShot, 3f);

            Assert.True(range.Bow.score == points, $"target at x = {x}: aimed {offset} off centre for {points}, scored {range.Bow.score}");
        }
    }

    /// <summary>
    /// Full-draw arrows at 25 units a second, which travel twice the target's thickness in a physics step, aimed all
    /// over its face near and far: continuous collision stops every one of them in the target.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(3.5f)]
    [InlineData(8f)]
    public void NoFullDrawArrowPassesThroughTheTarget(float x)
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 40, ScoreToWin = 10000 }).Start();
        for (float offset = -1.4f; offset <= 1.4f; offset += 0.2f)
        {
            range.Target.Transform.LocalPosition = new System.Numerics.Vector3(x, 0.5f, range.Target.Transform.LocalPosition.Z);
            range.World.Step(ArcheryRangeFixture.Frame);
            var flight = range.Bow.Arrow!.RequireComponent<rotateArrow>();
            range.ShootAt(offset);
            range.World.RunUntil(() => flight.HasHit || !flight.Owner.ActiveInHierarchy || flight.Owner.Name != "arrow", 3f);
            Assert.True(flight.HasHit, $"an arrow aimed {offset:0.0} off the centre of a target at x = {x} did not stop in it");
            range.RunToNextArrow();
        }
    }
}
