using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

/// <summary>The pointer aims along the drag, wherever it is pressed; the keys aim slowly enough to dose.</summary>
public class DragAimTests
{
    static readonly Vector2 Bow = new(ArcheryRange.BowPosition.X, ArcheryRange.BowPosition.Y);

    /// <summary>
    /// Pressing anywhere and pulling back towards the lower left shoots up and to the right, at the target: the
    /// same drag gives the same shot on the bow, between the bow and the target (where a bow that aimed away from
    /// the pointer turned round and shot at the player's own bank), on the target, high in the sky and low in the field.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0.5f)]
    [InlineData(11f, 1.5f)]
    [InlineData(4f, 6f)]
    [InlineData(-3f, -4f)]
    public void TheSameDragShootsTheSameWayWhereverThePressLands(float fromBowX, float fromBowY)
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        range.ShootFrom(Bow + new Vector2(fromBowX, fromBowY), 0.25f, 0.8f);

        var v = range.LoosedVelocity;
        Assert.True(v.X > 0f, $"pressed at ({fromBowX}, {fromBowY}) from the bow, the arrow flew back towards the player: {v}");
        Assert.Equal(0.25f, MathF.Atan2(v.Y, v.X), 0.01f);
        Assert.Equal(0.8f * bowAndArrow.FullDrawSpeed, v.Length(), 0.05f);
    }

    /// <summary>A drag the wrong way (towards the target) still leaves the bow turned no further than its forward arc.</summary>
    [Theory]
    [InlineData(MathF.PI, 0f)]
    [InlineData(MathF.PI * 0.75f, 89f)]
    [InlineData(-MathF.PI * 0.75f, -80f)]
    [InlineData(MathF.PI * 0.55f, 89f)]
    [InlineData(-MathF.PI * 0.52f, -80f)]
    public void ADragTowardsTheTargetNeverPointsTheBowBehindIt(float pullAngle, float expectedDegrees)
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        range.ShootFrom(Bow + new Vector2(2f, 1f), pullAngle, 0.6f);

        float aimed = EulerMath.ToEuler(range.Bow.Transform.LocalRotation).Z;
        if (aimed > 180f) aimed -= 360f;
        Assert.InRange(aimed, bowAndArrow.LowestAim - 0.01f, bowAndArrow.HighestAim + 0.01f);
        Assert.True(range.LoosedVelocity.X >= 0f, $"a pull at {pullAngle:0.00} rad shot behind the bow");
        // A pull straight ahead can go to either end of the arc; any other goes to the nearer.
        if (expectedDegrees != 0f) Assert.Equal(expectedDegrees, aimed, 0.5f);
    }

    /// <summary>
    /// Space draws, Right draws faster and Left lets the string back (as the hint says), and Up and Down turn the bow
    /// slowly: a quick tap nudges it by under a degree, a held key by a few degrees a second.
    /// </summary>
    [Fact]
    public void TheKeysDrawWithLeftAndRightAndAimInSmallSteps()
    {
        var range = new ArcheryRangeFixture().Start();
        var bow = range.Bow;
        float start = bow.keyAngle;
        range.Input.KeyDown(Key.Space);
        range.Input.KeyDown(Key.Right);
        range.World.RunFor(0.3f);
        range.Input.KeyUp(Key.Right);
        Assert.Equal(2f * bow.keyDrawSpeed * 0.3f, bow.DrawLength, 0.03f);
        range.Input.KeyDown(Key.Left);
        range.World.RunFor(0.2f);
        range.Input.KeyUp(Key.Left);
        Assert.Equal(2f * bow.keyDrawSpeed * 0.3f - bow.keyDrawSpeed * 0.2f, bow.DrawLength, 0.03f);

        range.Input.KeyDown(Key.Up);
        range.World.RunFor(0.12f);
        range.Input.KeyUp(Key.Up);
        range.World.Step(ArcheryRangeFixture.Frame);
        Assert.InRange(bow.keyAngle - start, 0.1f, 1f);

        range.Input.KeyDown(Key.Down);
        range.World.RunFor(2f);
        range.Input.KeyUp(Key.Down);
        Assert.InRange(start - bow.keyAngle, 5f, 10f);
    }
}
