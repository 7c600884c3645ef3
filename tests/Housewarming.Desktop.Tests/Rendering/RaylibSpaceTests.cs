/*
 * Checks the matrices RaylibSpace makes for raylib against the engine's own camera, using matrix
 * arithmetic only, so no window is needed. ForCamera's view is tested alone for its axes, its
 * projection alone for its clip range, and the two multiplied together against
 * Camera.ViewProjection. A last test covers the layout ToRaylib gives a matrix.
 */
using System.Numerics;
using Housewarming.Desktop.Rendering;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Desktop.Tests.Rendering;

public class RaylibSpaceTests
{
    /// <summary>
    /// Each camera gets a world of its own, so the tests share no state.
    /// </summary>
    static Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var obj = new World().Create("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.AddComponent<Camera>(c => c.Orthographic = orthographic);
    }

    [Fact]
    public void RaylibCameraSpaceLooksDownMinusZWithTheEngineRightStillOnTheRight()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var (view, _) = RaylibSpace.ForCamera(camera, 16f / 9f);

        var ahead = Vector3.Transform(new Vector3(0, 0, 5), view);
        var aheadRightUp = Vector3.Transform(new Vector3(1, 2, 5), view);

        Assert.Equal(new Vector3(0, 0, -5), ahead);
        Assert.Equal(new Vector3(1, 2, -5), aheadRightUp);
        // The mirror flips handedness, which is why the renderer culls front faces.
        Assert.True(view.GetDeterminant() < 0f);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 25f, 130f)]
    [InlineData(true, 0f, 90f)]
    public void RaylibViewAndProjectionPutEveryPointWhereTheEngineCameraSeesIt(bool orthographic, float pitch, float yaw)
    {
        var camera = MakeCamera(new(2, 3, -4), new(pitch, yaw, 0), orthographic);
        var (view, projection) = RaylibSpace.ForCamera(camera, 1.5f);
        var engine = camera.ViewProjection(1.5f);

        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(5, 1, 7), new Vector3(-3, 2, 20) })
        {
            var expected = Vector4.Transform(new Vector4(p, 1), engine);
            // System.Numerics multiplies row vectors from the left, so view * projection applies
            // the view first. The four clip coordinates are compared before the divide by w, so a
            // wrong depth or w fails as well as a wrong place on screen.
            var actual = Vector4.Transform(new Vector4(p, 1), view * projection);
            Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"{p}: {actual} vs {expected}");
        }
    }

    [Fact]
    public void RaylibProjectionIsTheUsualRightHandedPerspective()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 3f;

        var (_, projection) = RaylibSpace.ForCamera(camera, 2f);
        // A 90° field of view makes the near plane at distance 1 reach 1 up, and the aspect of 2
        // makes it reach 2 sideways, so its top-right corner is (2, 1, −1).
        var near = Vector4.Transform(new Vector4(2, 1, -1, 1), projection);
        var far = Vector4.Transform(new Vector4(0, 0, -3, 1), projection);

        // Right-handed GL: the near plane's top-right corner lands on (1, 1, −1), the far plane on z = 1.
        Assert.Equal(new Vector3(1, 1, -1), new Vector3(near.X, near.Y, near.Z) / near.W);
        Assert.Equal(1f, far.Z / far.W, 5);
    }

    [Fact]
    public void MatricesHandedToRaylibCarryTheirTranslationInTheLastColumn()
    {
        var model = Matrix4x4.CreateTranslation(4, 5, 6);

        // CreateTranslation puts 4, 5, 6 in the last row (M41, M42, M43); ToRaylib has to move
        // them to the last column.
        var forRaylib = RaylibSpace.ToRaylib(model);

        // raylib's m12, m13, m14 sit where System.Numerics keeps M14, M24, M34.
        Assert.Equal(new Vector3(4, 5, 6), new Vector3(forRaylib.M14, forRaylib.M24, forRaylib.M34));
    }
}
