/*
 * Plays the home scene up to the moment a bought rug lands, then measures in pixels how much of it
 * the player can see. The world is stepped first and left still while four pictures are drawn, so
 * two pictures differ only by what was switched on or off between them. The full view with and
 * without the rug gives the pixels where it shows; the rug alone against an empty view gives its
 * whole outline. Comparing the two counts tells how much is covered.
 */
using Housewarming.Desktop.Rendering;
using Housewarming.Desktop.Tests.Window;
using Housewarming.Desktop.UI;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.Storage;
using Housewarming.Game;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;
using Raylib_cs;

namespace Housewarming.Desktop.Tests.Rendering;

/// <summary>A prop bought in the home scene and drawn by the real renderer while it lands in front of the player.</summary>
[Collection(WindowCollection.Name)]
public class RevealWindowTests
{
    const int Width = 1280;
    const int Height = 720;
    const float Frame = 1f / 60f;

    /// <summary>
    /// Mid-sparkle, the rug's pixels are compared with the rug drawn alone: it is on screen whole, and neither
    /// Rodi, his thought bubble, a wall nor the HUD covers it.
    /// </summary>
    [WindowFact]
    public void ALandingPropIsOnScreenWholeAndUncovered()
    {
        // Declared first, so it is disposed last: the renderers and the render target need the
        // window's graphics context until they are released.
        using var window = new HiddenWindow(Width, Height, "Housewarming reveal check");
        var world = new World(1);
        GameContent.AddTo(world.Resources);
        SceneRegistry.RegisterAll(world.Scenes);
        world.Screen.Width = Width;
        world.Screen.Height = Height;
        // The preferences are set before the scene loads, so they are already there when its
        // objects start.
        world.Prefs.SetInt(PreferenceKeys.Cutscene, 1);
        world.Prefs.SetInt(PreferenceKeys.Tutorial, 1);
        world.Prefs.SetInt(PreferenceKeys.Stars, 5);
        world.Scenes.Load(SceneNames.Gameplay);
        Run(world, 1.5f);

        var manager = world.Singles.Get<MainGameManager>()!;
        var rug = manager.AllProps[0].RequireComponent<PropsHandler>();
        var row = manager.TodoList!.RequireComponent<DynamicScrollView>().RowOf(1)!.RequireComponent<ScrollItem>();
        row.ShowMyButtons();
        Run(world, 4.6f);
        rug.Set2();
        rug.SelectProp();
        // The pop lasts 0.8 s; the sparkles are in the air for a while after.
        Run(world, 1.2f);
        // Guards the timing: once the sparkles are over, the pictures would no longer show the
        // reveal.
        Assert.True(manager.Sparkles!.IsPlaying, "the reveal is still on");
        var look = rug.MyPropSets[1];

        using var scene = new SceneRenderer();
        using var ui = new CanvasRenderer(scene.Targets);
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            var seen = Draw(scene, ui, world, target, withUi: true);
            look.SetActive(false);
            var without = Draw(scene, ui, world, target, withUi: true);

            // The rug alone: everything else in the world put out of sight, and no canvas.
            var others = world.FindObjectsOfType<MeshRenderer>(includeInactive: false).Where(r => r.Enabled).ToList();
            // The search skips inactive objects and ran while the rug's look was off, so its
            // renderers are not in the list. They stay enabled and show again when the look is
            // switched back on; searching after that would hide the rug too.
            foreach (var r in others) r.Enabled = false;
            var empty = Draw(scene, ui, world, target, withUi: false);
            look.SetActive(true);
            var alone = Draw(scene, ui, world, target, withUi: false);

            int silhouette = 0, shown = 0, edge = 0;
            // Steps of two in both directions sample a quarter of the pixels: 640 x 360 = 230,400.
            for (int y = 0; y < Height; y += 2)
                for (int x = 0; x < Width; x += 2)
                {
                    if (!Differs(alone, empty, x, y)) continue;
                    silhouette++;
                    if (x < 4 || y < 4 || x >= Width - 4 || y >= Height - 4) edge++;
                    if (Differs(seen, without, x, y)) shown++;
                }
            // 1280 * 720 / 4 / 20 = 11,520, a twentieth of the samples. Without this floor, a rug
            // that is not drawn at all would pass the checks below with zero samples.
            Assert.True(silhouette > Width * Height / 4 / 20, $"the rug fills too little of the screen: {silhouette} samples");
            Assert.True(edge == 0, $"the rug runs off the screen ({edge} samples on its edge)");
            // Up to 15% may be hidden: of 20,000 outline samples, 17,000 have to show.
            Assert.True(shown >= silhouette * 0.85f, $"only {shown} of the rug's {silhouette} samples show; the rest is covered");
            foreach (var image in new[] { seen, without, empty, alone }) Raylib.UnloadImage(image);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    static void Run(World world, float seconds)
    {
        // The small margin absorbs float rounding. 1.5 s is 90 steps, but the sum of 90 frames may
        // fall just short of 1.5 and would otherwise add a 91st.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame) world.Step(Frame);
    }

    static bool Differs(Image a, Image b, int x, int y)
    {
        var p = Raylib.GetImageColor(a, x, y);
        var q = Raylib.GetImageColor(b, x, y);
        // The channel differences are summed, so slight shading noise is ignored: 8 + 8 + 8 = 24
        // still counts as equal, 25 does not.
        return Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24;
    }

    /// <summary>
    /// Draws one frame into the target and returns it as an image in main memory, which the caller
    /// has to unload.
    /// </summary>
    static Image Draw(SceneRenderer scene, CanvasRenderer ui, World world, RenderTexture2D target, bool withUi)
    {
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        scene.Draw(world, Width, Height);
        if (withUi)
        {
            ui.Draw(world, Width, Height);
            scene.DrawOverUi(world, Width, Height);
        }
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render textures are stored bottom row first; flipping puts y = 0 at the top of the
        // screen.
        Raylib.ImageFlipVertical(ref image);
        return image;
    }
}
