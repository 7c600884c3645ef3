/*
 * Pins down the conventions of the engine's Transform and of EulerMath: an unrotated object faces
 * +Z, angles are in degrees, and a child's placement is relative to its parent. The placement
 * tests each build a fresh World, so nothing carries over between them. Vectors are compared
 * through AssertNear by distance, because trigonometry leaves small rounding errors that exact
 * equality would reject.
 */
using System.Numerics;

namespace Housewarming.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]   // a quarter turn about Y faces +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]  // pitching by −90 looks up
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerAnglesTurnTheForwardAxis(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new World().Create("o");
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), obj.Transform.Forward);
    }

    /// <summary>
    /// Different angle triples can describe one rotation, and the comparison is by component, so an
    /// equivalent triple would fail here. The inputs stay in the form expected back: 0 to 360, with
    /// pitches of 80 or less, or 350 (ten degrees the other way).
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 90)]
    [InlineData(80, 190, 300)]
    public void EulerAnglesReadBackAsWritten(float x, float y, float z)
    {
        var obj = new World().Create("o");
        obj.Transform.LocalEulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(x, y, z), obj.Transform.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void ChildPlacementComposesWithItsParent()
    {
        var world = new World();
        var parent = world.Create("p");
        parent.Transform.LocalPosition = new Vector3(0, 1, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = world.Create("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        child.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        // The parent's quarter turn carries the local offset (0, 0, 2) to (2, 0, 0), and its
        // position adds 1 in Y. The two turns of 90 sum to 180, hence the forward of −Z.
        AssertNear(new Vector3(2, 1, 0), child.Transform.Position);
        AssertNear(new Vector3(0, 0, -1), child.Transform.Forward);
        AssertNear(new Vector3(0, 180, 0), child.Transform.EulerAngles, 1e-2f);

        child.Transform.Position = new Vector3(5, 5, 5);
        AssertNear(new Vector3(5, 5, 5), child.Transform.Position);
        // Setting the world position must solve for the local one: the offset from the parent is
        // (5, 4, 5), and undoing the quarter turn about Y gives (−5, 4, 5).
        AssertNear(new Vector3(-5, 4, 5), child.Transform.LocalPosition);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTargetWithUpKeptUp()
    {
        var obj = new World().Create("cam");
        obj.Transform.Position = new Vector3(0, 5, -10);
        obj.Transform.LookAt(Vector3.Zero);
        AssertNear(Vector3.Normalize(new Vector3(0, -5, 10)), obj.Transform.Forward);
        // Forward alone would also accept a rolled camera. Upright, Up.Y is 10 / √125, about 0.89.
        Assert.True(obj.Transform.Up.Y > 0.8f);
        AssertNear(Vector3.UnitX, obj.Transform.Right);
    }

    [Fact]
    public void RotateTurnsAboutTheObjectsOwnAxes()
    {
        var obj = new World().Create("o");
        obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        obj.Transform.Rotate(new Vector3(-90, 0, 0));
        // After the yaw the object faces +X, which a turn about the world's X axis would leave
        // unchanged. Only a pitch about its own X axis brings forward to +Y.
        AssertNear(Vector3.UnitY, obj.Transform.Forward);
    }

    /// <summary>
    /// The result is b − a wrapped by whole turns: 350 − 10 = 340 becomes −20, and 90 − 720 = −630
    /// becomes 90. An exact half turn is reported as +180.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(720, 90, 90)]
    public void DeltaAngleIsTheShortWayRound(float a, float b, float expected) =>
        Assert.Equal(expected, EulerMath.DeltaAngle(a, b), 3);

    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
