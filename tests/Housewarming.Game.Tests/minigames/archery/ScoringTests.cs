using Housewarming.Game.Minigames.Arcade.Archery;

namespace Housewarming.Game.Tests.Archery;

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
}
