/*
 * Draws small worlds through SceneRenderer in a hidden window and judges them by single pixels
 * read back from a render texture. Scene builds the common world of camera, sun and screen size,
 * Shape adds a mesh to it, and Render or RenderWithCanvas draws one frame and returns it as an
 * upright image. The tests cover lighting and orientation, the reuse of merged static scenery,
 * cameras that draw into a picture, and UI images that show such a picture. The window has to be
 * opened before any renderer or render texture is made.
 */
using Housewarming.Desktop.Tests.Window;
using System.Numerics;
using Housewarming.Desktop.Rendering;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Raylib_cs;
using Xunit.Abstractions;
using Color = Housewarming.Engine.Color;
using Material = Housewarming.Engine.Rendering.Material;
using Mesh = Housewarming.Engine.Rendering.Mesh;

namespace Housewarming.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class SceneRendererWindowTests(ITestOutputHelper output)
{
    const int Width = 480;
    const int Height = 270;

    /// <summary>
    /// The object is named after its mesh kind. Only shapes with isStatic set count towards the
    /// merged scenery the first test checks.
    /// </summary>
    static MeshRenderer Shape(World world, Mesh mesh, Vector3 position, Color color, bool isStatic = false)
    {
        var obj = world.Create(mesh.Kind.ToString());
        obj.Transform.Position = position;
        return obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(color); r.Static = isStatic; });
    }

    /// <summary>A camera at the origin looking along +Z, lit by a sun shining from the left (+X travel).</summary>
    static World Scene()
    {
        var world = new World();
        world.Screen.Width = Width;
        world.Screen.Height = Height;
        world.Create("Camera").AddComponent<Camera>(c => c.BackgroundColor = new Color(0, 0, 0));
        var sun = world.Create("Sun");
        // A yaw of 90° turns the light's forward direction from +Z to +X, so it reaches the left
        // side of things first.
        sun.Transform.EulerAngles = new(0, 90, 0);
        sun.AddComponent<Light>(l => l.Color = Color.White);
        world.Render.AmbientColor = world.Render.SkyColor = new Color(0.15f, 0.15f, 0.15f);
        return world;
    }

    [WindowFact]
    public void DrawsLitShapesTheRightWayRoundAndMergesStaticScenery()
    {
        // Declared first and therefore disposed last: the renderer below is released while the
        // window still exists.
        using var window = new HiddenWindow(Width, Height, "Housewarming render check");
        var world = Scene();
        // Right of the view: red, static; above: blue; ahead in the middle: a white sphere lit from the left.
        var red = Shape(world, Mesh.Box, new(3, 0, 8), new Color(1, 0, 0), isStatic: true);
        Shape(world, Mesh.Box, new(0, 2.5f, 8), new Color(0, 0, 1));
        Shape(world, Mesh.Sphere, new(0, 0, 6), Color.White).Transform.LocalScale = new(2f, 2f, 2f);
        world.Step(1f / 60f);

        using var renderer = new SceneRenderer();
        var target = Raylib.LoadRenderTexture(Width, Height);
        var image = Render(renderer, world, target);
        // The file name is fixed, so each run overwrites the last picture, and it is left in the
        // temp folder after the test.
        string path = Path.Combine(Path.GetTempPath(), "housewarming-render-check.png");
        Raylib.ExportImage(image, path);
        output.WriteLine($"Picture written to {path}");

        var right = Raylib.GetImageColor(image, Width / 2 + 90, Height / 2);
        var left = Raylib.GetImageColor(image, Width / 2 - 90, Height / 2);
        // Image rows count downwards, so a box at +Y is found at a smaller y: 135 − 72 = 63.
        var top = Raylib.GetImageColor(image, Width / 2, Height / 2 - 72);
        // Both samples lie on the white sphere, 25 pixels either side of its middle, so the
        // difference in brightness comes from the light and not from the material.
        var sphereLeft = Raylib.GetImageColor(image, Width / 2 - 25, Height / 2);
        var sphereRight = Raylib.GetImageColor(image, Width / 2 + 25, Height / 2);
        Raylib.UnloadImage(image);

        Assert.True(right.R > 30 && right.G < 20 && right.B < 20, $"the red box at +X should be right of centre: {right}");
        Assert.True(left.R + left.G + left.B < 10, $"nothing is left of centre: {left}");
        Assert.True(top.B > 30 && top.R < 20, $"the blue box at +Y should be above centre: {top}");
        Assert.True(sphereLeft.R > sphereRight.R + 60, $"the sun shines from the left: {sphereLeft} vs {sphereRight}");
        // The red box is the only static shape, so the scenery holds exactly one chunk; the blue
        // box and the sphere stay out of it.
        Assert.Single(renderer.Scenery.Chunks);

        // Steady frames reuse the merged scenery; moving a static prop rebuilds it.
        Raylib.UnloadImage(Render(renderer, world, target));
        Assert.Equal(1, renderer.Scenery.Rebuilds);
        // The box goes to the mirrored place, so the pixel at −90, black in the first frame, must
        // now be red.
        red.Transform.Position = new(-3, 0, 8);
        var moved = Render(renderer, world, target);
        var nowLeft = Raylib.GetImageColor(moved, Width / 2 - 90, Height / 2);
        Raylib.UnloadImage(moved);
        Assert.Equal(2, renderer.Scenery.Rebuilds);
        Assert.True(nowLeft.R > 30 && nowLeft.G < 20, $"the moved box should be left of centre: {nowLeft}");
        Raylib.UnloadRenderTexture(target);
    }

    [WindowFact]
    public void ACameraWithAPictureDrawsItOnceAndNotIntoTheWindow()
    {
        using var window = new HiddenWindow(Width, Height, "Housewarming picture check");
        var world = Scene();
        // A red box far off to the side, seen only by the picture's camera.
        Shape(world, Mesh.Box, new(100, 0, 5), new Color(1, 0, 0));
        var picture = new Housewarming.Engine.Rendering.RenderTexture(64, 64);
        var lens = world.Create("Lens");
        // The lens stands 3 units in front of the red box and looks along +Z, so the box is in the
        // middle of its picture while the main camera at the origin has it far outside its view.
        lens.Transform.Position = new(100, 0, 2);
        lens.AddComponent<Camera>(c => { c.TargetTexture = picture; c.BackgroundColor = new Color(0, 1, 0); });
        world.Step(1f / 60f);
        // A camera with a TargetTexture must not be picked as the main camera, or the lens's view
        // would replace the window's.
        Assert.Same(world.Find("Camera")!.GetComponent<Camera>(), world.Render.MainCamera);

        using var renderer = new SceneRenderer();
        // Pictures are drawn in texture passes of their own, so this frame goes straight to the window.
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        Raylib.EndDrawing();
        var target = Raylib.LoadRenderTexture(Width, Height);
        // This is the second frame drawn since the picture was made. The count of 1 below shows
        // that the first frame drew the picture and this one left it alone.
        var screen = Render(renderer, world, target);
        var screenCentre = Raylib.GetImageColor(screen, Width / 2, Height / 2);
        Raylib.UnloadImage(screen);
        Assert.Equal(1, picture.RenderCount);
        Assert.False(picture.NeedsRender);
        Assert.True(screenCentre.R + screenCentre.G + screenCentre.B < 10, $"the window shows the main camera only: {screenCentre}");

        Assert.True(renderer.Targets.TryGetDrawn(picture, out var texture));
        // This image is not flipped as in Render: the box is centred and the backdrop surrounds
        // it, so the middle and the corner read the same either way up.
        var drawn = Raylib.LoadImageFromTexture(texture);
        var centre = Raylib.GetImageColor(drawn, 32, 32);
        var corner = Raylib.GetImageColor(drawn, 1, 1);
        Raylib.UnloadImage(drawn);
        Assert.True(centre.R > 30 && centre.G < 20, $"the box fills the picture's middle: {centre}");
        Assert.True(corner.G > 200 && corner.R < 20, $"the picture's backdrop is the camera's own colour: {corner}");

        // A picture already drawn is drawn again only on request, so the next frame takes its
        // count from 1 to 2.
        picture.RequestRender();
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        Raylib.EndDrawing();
        Assert.Equal(2, picture.RenderCount);
        Raylib.UnloadRenderTexture(target);
    }

    [WindowFact]
    public void AnImageShowsTheRenderedPictureFittedInItsRect()
    {
        using var window = new HiddenWindow(Width, Height, "Housewarming picture in the UI");
        var world = Scene();
        Shape(world, Mesh.Box, new(100, 0, 5), new Color(1, 0, 0));
        var picture = new Housewarming.Engine.Rendering.RenderTexture(64, 64);
        var lens = world.Create("Lens");
        lens.Transform.Position = new(100, 0, 2);
        lens.AddComponent<Camera>(c => { c.TargetTexture = picture; c.BackgroundColor = new Color(0, 1, 0); });
        Housewarming.Engine.UI.Image shown;
        using (world.BeginBuild())
        {
            var canvas = Housewarming.Engine.UI.Ui.Canvas(world);
            // The left half of the screen, wider than high: the square picture sits in its middle.
            shown = Housewarming.Engine.UI.Ui.Image(canvas, "Picture", Housewarming.Engine.UI.Place.Left(960f, 1080f), Color.White);
            shown.Texture = picture;
        }
        world.Step(1f / 60f);

        using var renderer = new SceneRenderer();
        // The canvas renderer shares the scene renderer's Targets, which is where it finds the
        // texture drawn for a picture.
        using var canvasRenderer = new Housewarming.Desktop.UI.CanvasRenderer(renderer.Targets);
        var target = Raylib.LoadRenderTexture(Width, Height);
        // Before its picture has been drawn, the image draws nothing.
        var before = RenderWithCanvas(renderer, canvasRenderer, world, target, pictures: false);
        var blank = Raylib.GetImageColor(before, Width / 4, Height / 2);
        Raylib.UnloadImage(before);
        Assert.True(blank.R + blank.G + blank.B < 10, $"no picture yet: {blank}");

        // This frame draws the picture before the target is used. raylib's EndTextureMode goes
        // back to the window, so a picture pass inside another texture mode would send the rest of
        // that frame to the wrong place.
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        Raylib.EndDrawing();
        var after = RenderWithCanvas(renderer, canvasRenderer, world, target, pictures: true);
        var middle = Raylib.GetImageColor(after, Width / 4, Height / 2);
        // At 270 pixels high the canvas scale is 1/4, so the image's rect is 240 × 270 pixels and
        // the square picture fills 240 × 240 of it, starting 15 from the top. This sample is at y
        // = 135 − 108 = 27, just inside the picture and above the box.
        var edge = Raylib.GetImageColor(after, Width / 4, Height / 2 - Height * 40 / 100);
        Raylib.UnloadImage(after);
        Raylib.UnloadRenderTexture(target);
        Assert.True(middle.R > 30 && middle.G < 40, $"the box in the picture's middle: {middle}");
        Assert.True(edge.G > 200 && edge.R < 30, $"the picture's backdrop near its top: {edge}");
    }

    /// <summary>
    /// Clears the target to black first, so a frame without the scene reads as black and not as
    /// what the target held before. The scene goes before the canvas, which would otherwise be
    /// painted over. The caller must unload the returned image.
    /// </summary>
    static Image RenderWithCanvas(SceneRenderer renderer, Housewarming.Desktop.UI.CanvasRenderer canvas, World world, RenderTexture2D target, bool pictures)
    {
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (pictures) renderer.Draw(world, Width, Height);
        canvas.Draw(world, Width, Height);
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>
    /// Draws one whole frame into target and copies it into an image the caller must unload. The
    /// target stays the caller's and can be used for many frames. The scene renderer should have
    /// drawn any waiting picture before this, since it draws inside a texture mode.
    /// </summary>
    static Image Render(SceneRenderer renderer, World world, RenderTexture2D target)
    {
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        renderer.Draw(world, Width, Height);
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render textures read back upside down.
        Raylib.ImageFlipVertical(ref image);
        return image;
    }
}
