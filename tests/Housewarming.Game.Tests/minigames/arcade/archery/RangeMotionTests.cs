using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Archery;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

public class RangeMotionTests
{
    /// <summary>Clouds step by their speed every frame, however long the frame, and jump back to −12 rather than pass 12.</summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(11.4f, 0.5f, 11.9f)]
    [InlineData(11.6f, 0.5f, -12f)]
    public void ACloudStepsEachFrameAndWrapsAtTwelve(float from, float speed, float to)
    {
        var world = new World();
        var cloud = world.Create("Cloud");
        cloud.Transform.LocalPosition = new Vector3(from, 3f, 0f);
        cloud.AddComponent<cloudMove>(c => c.speed = speed);
        world.Step(0.05f);
        Assert.Equal(to, cloud.Transform.LocalPosition.X, 0.0001f);
    }

    /// <summary>The camera covers a frame-time share of the way to the flying arrow each frame, keeping its distance.</summary>
    [Fact]
    public void TheCameraDriftsAFrameTimeShareTowardsTheArrow()
    {
        var world = new World();
        var cam = world.Create("Camera").AddComponent<camMovement>();
        cam.PutBack();
        world.Step(0.02f);
        var arrow = world.Create("arrow");
        arrow.Transform.Position = new Vector3(10f, 5f, 2f);
        cam.arrow = arrow;
        world.Step(0.1f);
        Assert.Equal(new Vector3(1f, 0.5f, camMovement.HomePosition.Z), cam.Transform.Position);
    }

    /// <summary>A points label rises a unit a second and is gone, put back for reuse, two seconds after it appeared.</summary>
    [Fact]
    public void APointsLabelRisesAndFadesOutInTwoSeconds()
    {
        var range = new ArcheryRangeFixture().Start();
        range.Bow.ShowPoints(new Vector3(2f, 1f, 2f), 40, range.Bow.pointsTemplate);
        range.World.Step(ArcheryRangeFixture.Frame);
        var label = range.World.Find("rt")!.RequireComponent<RisingText>();
        Assert.Equal("+40", label.text!.Value);

        range.World.RunFor(1f - ArcheryRangeFixture.Frame);
        Assert.Equal(2f, label.worldPosition.Y, 0.02f);
        Assert.Equal(0.5f, label.text.Color.A, 0.02f);
        range.World.RunFor(0.95f);
        Assert.True(label.Owner.ActiveSelf);
        range.World.RunFor(0.1f);
        Assert.False(label.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 120, 120)]
    [InlineData(200, 120, 200)]
    public void TheBestScoreIsKeptOnlyWhenBeaten(int best, int score, int kept)
    {
        var range = new ArcheryRangeFixture().Start();
        range.World.Prefs.SetInt(PreferenceKeys.ArcheryScore, best);
        range.Bow.score = score;
        range.Bow.hideHighScore();
        Assert.Equal(kept, range.World.Prefs.GetInt(PreferenceKeys.ArcheryScore));
        Assert.Equal(0, range.Bow.score);
    }
}
