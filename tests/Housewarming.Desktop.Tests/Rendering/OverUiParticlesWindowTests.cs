/*
 * Checks the layering of a frame: the scene first, then the UI canvas, then the particle bursts
 * marked to fly over the UI. One test puts a marked and an unmarked white burst on either side of
 * the view, covers everything with a black canvas image, and draws one frame into a render
 * texture. It then reads one pixel per burst: white means drawn after the canvas, black means
 * covered by it.
 */
using System.Numerics;
using Housewarming.Desktop.Rendering;
using Housewarming.Desktop.Tests.Window;
using Housewarming.Desktop.UI;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Raylib_cs;
using Color = Housewarming.Engine.Color;

namespace Housewarming.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class OverUiParticlesWindowTests
{
    const int Width = 480;
    const int Height = 270;

    /// <summary>
    /// The four particles have no speed or gravity, so they stay at x where the pixel is read, and
    /// their ten seconds of life far outlast the single 1/60 s step. PlayOnEnable is off, so the
    /// burst starts only with the Play call, after it is fully set up.
    /// </summary>
    static void Burst(World world, float x, bool overUi)
    {
        var obj = world.Create(overUi ? "Confetti" : "Dust");
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        obj.AddComponent<ParticleBurst>(p =>
        {
            p.PlayOnEnable = false;
            p.Count = 4;
            p.StartSpeed = 0f;
            p.Gravity = 0f;
            p.StartSize = 1.2f;
            p.StartLifetime = 10f;
            p.StartColor = p.EndColor = Color.White;
            p.OverUi = overUi;
        }).Play();
    }

    /// <summary>A win's confetti flies over the dialog's dim; ordinary bursts stay under the UI with the board.</summary>
    [WindowFact]
    public void BurstsMarkedOverUiDrawAboveTheCanvasAndOthersBelowIt()
    {
        using var window = new HiddenWindow(Width, Height, "Housewarming confetti check");
        var world = new World();
        world.Screen.Width = Width;
        world.Screen.Height = Height;
        var cameraObject = world.Create("Board Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 5f; c.BackgroundColor = new Color(0.2f, 0.4f, 0.8f); });
        var canvas = Ui.Canvas(world, "Dialog Canvas");
        Ui.Image(canvas, "Dim", Place.Fill(), Color.Black);
        Burst(world, -4f, overUi: true);
        Burst(world, 4f, overUi: false);
        world.Step(1f / 60f);

        using var scene = new SceneRenderer();
        using var ui = new CanvasRenderer();
        var target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        scene.Draw(world, Width, Height);
        ui.Draw(world, Width, Height);
        // This pass must come after the canvas: drawn any earlier, the confetti would vanish under
        // the opaque black image just as the dust does.
        scene.DrawOverUi(world, Width, Height);
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);

        // x = −4 of a board 2 × 5 × 16/9 wide sits at a sixth of the width from the left edge.
        var confetti = Raylib.GetImageColor(image, Width / 2 - (int)(Width * 4f / (10f * Width / Height)), Height / 2);
        // 480 × 4 / (4800 / 270) is 108 pixels, so the dust is read at 240 + 108 = 348 and the
        // confetti at 132.
        var dust = Raylib.GetImageColor(image, Width / 2 + (int)(Width * 4f / (10f * Width / Height)), Height / 2);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);

        Assert.True(confetti is { R: > 200, G: > 200, B: > 200 }, $"the confetti should show over the dim: {confetti}");
        Assert.True(dust is { R: < 30, G: < 30, B: < 30 }, $"the dust should stay under the dim: {dust}");
    }
}
