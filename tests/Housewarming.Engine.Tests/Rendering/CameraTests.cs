/*
 * Checks how a camera turns world points into pixels and pixels back into rays, which boxes its
 * frustum lets through, and which camera the world treats as its main one. The tests build their
 * own World and place cameras through MakeCamera, so they share no state. The expected numbers
 * rest on a default screen of 1920 × 1080 with pixel Y growing downward, angles in degrees, and an
 * unrotated camera that looks along +Z. Vectors are compared within a tolerance, either by
 * distance or through the comparers at the end.
 */
using System.Numerics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(World world, Vector3 position, Vector3 euler, Action<Camera>? configure = null)
    {
        var obj = world.Create("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.AddComponent<Camera>(c => configure?.Invoke(c));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, -45f, 0f)]
    [InlineData(-20f, 200f, 10f)]
    public void RayThroughTheScreenCentrePointsAlongForward(float x, float y, float z)
    {
        var world = new World();
        var camera = MakeCamera(world, new(3, 2, -7), new(x, y, z));

        // The middle pixel is (960, 540) on the default screen. Pitch, yaw and the 10° roll of the
        // last row must leave its ray on the forward axis.
        var ray = camera.ScreenPointToRay(new(world.Screen.Width / 2f, world.Screen.Height / 2f), world.Screen);

        Assert.True(Vector3.Distance(camera.Transform.Forward, ray.Direction) < 1e-4f, $"{ray.Direction} vs {camera.Transform.Forward}");
        // Rays start on the near plane, not at the camera's position, so distances along a ray
        // count from NearClipPlane onward.
        Assert.True(Vector3.Distance(camera.Transform.Position + camera.Transform.Forward * camera.NearClipPlane, ray.Origin) < 1e-4f);
    }

    [Fact]
    public void ARotationOfNinetyDegreesAboutYLooksAlongPlusX()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, new(0, 90, 0));

        var ahead = camera.WorldToScreenPoint(new(10, 0, 0), world.Screen);
        // Facing +X, the world's −Z lies to the picture's right, and +Y is up.
        var right = camera.WorldToScreenPoint(new(10, 0, -3), world.Screen);
        var up = camera.WorldToScreenPoint(new(10, 3, 0), world.Screen);

        // X and Y are pixels and Z is the distance ahead of the camera, here 10 units along +X.
        Assert.Equal(new Vector3(960, 540, 10), ahead, new Vector3Comparer(1e-2f));
        Assert.True(right.X > 960 && MathF.Abs(right.Y - 540) < 1e-2f, $"{right}");
        Assert.True(up.Y < 540, $"{up}");
    }

    [Fact]
    public void ScreenPointsAndRaysAgree()
    {
        var world = new World();
        var camera = MakeCamera(world, new(1, 5, -10), new(20, 15, 0), c => c.FieldOfView = 50f);
        var pixel = new Vector2(1500, 200);

        var ray = camera.ScreenPointToRay(pixel, world.Screen);
        var back = camera.WorldToScreenPoint(ray.GetPoint(12f), world.Screen);

        Assert.Equal(pixel.X, back.X, 1f);
        Assert.Equal(pixel.Y, back.Y, 1f);
        // The pixel is off centre, so the ray slants and 12 units along it add less than 12 to the
        // depth. The bound of 9.6 leaves room for that slant.
        Assert.True(back.Z > 12f * 0.8f);
    }

    [Fact]
    public void OrthographicCameraMapsHalfItsSizeToAQuarterOfTheScreen()
    {
        var world = new World();
        var camera = MakeCamera(world, new(0, 0, -10), Vector3.Zero, c => { c.Orthographic = true; c.OrthographicSize = 5f; });

        // 1920 × 1080: the view is 10 units tall and 10 × 16/9 wide.
        var point = camera.WorldToScreenPoint(new(2.5f * 16f / 9f, 2.5f, 0f), world.Screen);
        var ray = camera.ScreenPointToRay(new(1440, 270), world.Screen);

        // OrthographicSize is half the view's height, so 2.5 of 5 units up is 270 pixels above
        // 540, which gives Y = 270. Likewise 4.44 of 8.89 units to the right gives X = 960 + 480 =
        // 1440. Seen from Z = −10, the point lies at depth 10.
        Assert.Equal(new Vector3(1440, 270, 10), point, new Vector3Comparer(1e-2f));
        // Orthographic rays run parallel: an off-centre pixel shifts the origin and leaves the
        // direction at +Z.
        Assert.Equal(Vector3.UnitZ, ray.Direction, new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector2(2.5f * 16f / 9f, 2.5f), new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void FrustumKeepsWhatIsAheadAndDropsWhatIsBehindOrAside()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, new(0, 90, 0));
        var frustum = Frustum.FromViewProjection(camera.ViewProjection(16f / 9f));
        var unit = new Vector3(0.5f);

        Assert.True(frustum.Intersects(new Bounds(new(20, 0, 0), unit)));
        Assert.False(frustum.Intersects(new Bounds(new(-20, 0, 0), unit)));
        // With the view along +X, 5 ahead and 40 to the side is about 83° off the axis.
        Assert.False(frustum.Intersects(new Bounds(new(5, 0, 40), unit)));
        Assert.False(frustum.Intersects(new Bounds(new(camera.FarClipPlane + 5, 0, 0), unit)));
        // A big box the camera stands inside is seen.
        Assert.True(frustum.Intersects(new Bounds(Vector3.Zero, new(50f))));
    }

    [Fact]
    public void CamerasAndRenderersLeaveTheDrawListWhenSwitchedOffOrDestroyed()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        var prop = world.Create("Prop");
        var renderer = prop.AddComponent<MeshRenderer>();

        Assert.Same(camera, world.Render.MainCamera);
        camera.Owner.SetActive(false);
        world.Destroy(prop);
        // The checks follow a step, so a removal that is put off until the frame runs passes as
        // well.
        world.Step(1f / 60f);

        Assert.Null(world.Render.MainCamera);
        Assert.DoesNotContain(renderer, world.Render.Objects.MeshRenderers);
    }

    [Fact]
    public void ACameraThatDrawsIntoAPictureIsNeverTheMainCamera()
    {
        var world = new World();
        var picture = MakeCamera(world, Vector3.Zero, Vector3.Zero, c => { c.Depth = -5f; c.TargetTexture = new RenderTexture(64, 32); });
        // Checked before the second camera exists: even as the sole candidate, a camera with a
        // target texture must not be chosen.
        Assert.Null(world.Render.MainCamera);
        var view = MakeCamera(world, Vector3.Zero, Vector3.Zero, c => c.Depth = 3f);
        Assert.Same(view, world.Render.MainCamera);
        Assert.True(picture.TargetTexture!.NeedsRender);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance can differ in their bits, so a hash of their components
        /// could contradict Equals. A constant keeps the two consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
