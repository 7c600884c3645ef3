/*
 * Checks where tweens take their targets: each kind ends on its value, world and local variants
 * differ under a parent that is moved, scaled or turned, and rotations go the way their mode asks.
 * Yaws are compared through EulerMath.DeltaAngle against zero, because one facing can be written
 * as -45 or 315. Vector3Near allows for the rounding that comes from working out a world position
 * through a parent.
 */
using System.Numerics;
using Housewarming.Engine.Tweens;

namespace Housewarming.Engine.Tests.Tweens;

public class TweenTargetTests
{
    [Fact]
    public void EachKindOfTweenLandsOnItsTarget()
    {
        var world = new World();
        var parent = world.Create("Parent");
        // Moved and scaled so that the two spaces differ: world (0, 4, 0) is local (-5, 2, 0)
        // here, and a mix-up between Move and LocalMove would miss its target.
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var mover = world.Create("Mover", parent);
        var sliders = world.Create("Slider", parent);
        var grower = world.Create("Grower");
        var swatch = world.Create("Image").AddComponent<Swatch>();
        var values = new List<float>();

        Tween.Move(mover, new Vector3(0, 4, 0), 0.5f);
        Tween.LocalMove(sliders, new Vector3(0, 4, 0), 0.5f);
        Tween.Scale(grower, new Vector3(3, 3, 3), 0.5f);
        Tween.Value(mover, 2f, -2f, 0.5f, values.Add);
        Tween.Alpha(swatch, 0.25f, 0.5f);
        Tween.Fill(swatch, 0.75f, 0.5f);
        Tween.Color(swatch, new Color(1, 0, 0, 0.5f), 0.5f);
        world.RunFor(0.6f);

        Assert.Equal(new Vector3(0, 4, 0), mover.Transform.Position, new Vector3Near());
        Assert.Equal(new Vector3(0, 4, 0), sliders.Transform.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), grower.Transform.LocalScale);
        // The first callback comes after a frame has passed, so the value is near 2 rather than
        // equal to it; the last argument is the tolerance.
        Assert.Equal(2f, values[0], 0.5f);
        // Pairs each value with the next one to show that the run from 2 down to -2 never rises.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second <= p.First));
        Assert.Equal(-2f, values[^1]);
        // Swatch keeps Alpha apart from the A of its Color, so the alpha and colour tweens can end
        // on 0.25 and 0.5 side by side.
        Assert.Equal(0.25f, swatch.Alpha);
        Assert.Equal(0.75f, swatch.FillAmount);
        Assert.Equal(new Color(1, 0, 0, 0.5f), swatch.Color);
    }

    // Halfway through a linear turn from facing (0, 0, 0) to (0, 270, 0): per axis it has turned 135 degrees
    // to the right; the shortest way is 90 degrees to the left, so it is at −45.
    [Theory]
    [InlineData(RotateMode.PerAxis, 270f, 0.5f, 135f)]
    [InlineData(RotateMode.ShortestWay, 270f, 0.5f, 315f)]
    [InlineData(RotateMode.PerAxis, 360f, 0.25f, 90f)]
    [InlineData(RotateMode.ShortestWay, 360f, 0.25f, 0f)]
    [InlineData(RotateMode.PerAxis, -90f, 0.5f, 315f)]
    public void RotationGoesPerAxisByDefaultOrTheShortestWay(RotateMode mode, float toYaw, float at, float expectedYaw)
    {
        var world = new World();
        var spinner = world.Create("Spinner");
        Tween.LocalRotate(spinner, new Vector3(0, toYaw, 0), 1f, mode).Ease(Ease.Linear);

        world.RunFor(at, 0.05f);

        // A difference of zero means the same facing, however it is written: half of -90 is -45,
        // which matches 315. A full turn to 360 reaches 90 after a quarter of the time per axis,
        // while the shortest way has nothing to turn.
        Assert.Equal(0f, EulerMath.DeltaAngle(expectedYaw, spinner.Transform.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void AGateOpenedToMinusNinetySwingsBackThroughNinetyDegrees()
    {
        var world = new World();
        var gate = world.Create("Gate");
        gate.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        Tween.LocalRotate(gate, Vector3.Zero, 1f).Ease(Ease.Linear);

        world.RunFor(0.5f, 0.05f);

        // Halfway from -90 to 0 is -45. Had the start been read back as 270, the gate would be at
        // 135 and swinging the long way round.
        Assert.Equal(0f, EulerMath.DeltaAngle(-45f, gate.Transform.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void WorldRotationIsRelativeToTheWorldAndEndsExactlyOnTheTarget()
    {
        var world = new World();
        var parent = world.Create("Parent");
        parent.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        var child = world.Create("Child", parent);
        Tween.Rotate(child, new Vector3(0, 90, 0), 0.5f);

        world.RunFor(0.6f);

        Assert.Equal(0f, EulerMath.DeltaAngle(90f, child.Transform.EulerAngles.Y), 3);
        // The parent is already turned by 30, so a world yaw of 90 leaves 60 for the child's own.
        Assert.Equal(0f, EulerMath.DeltaAngle(60f, child.Transform.LocalEulerAngles.Y), 3);
    }

    sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Equal values must share a hash code, and vectors that are merely close have no common
        /// one to compute, so all get the same.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
