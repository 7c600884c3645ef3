using Housewarming.Desktop.Audio;
using Housewarming.Desktop.Rendering;
using Housewarming.Desktop.UI;
using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.Window;

/// <summary>Draws and plays a world into the open window: the scene, then the canvas, then the sound.</summary>
public sealed class Presenter : IDisposable
{
    readonly SceneRenderer scene;
    readonly CanvasRenderer canvas;
    readonly AudioOutput audio;

    public Presenter(bool mute)
    {
        scene = new SceneRenderer();
        canvas = new CanvasRenderer(scene.Targets);
        audio = new AudioOutput(mute);
    }

    /// <summary>The world's screen as the window is now, before the world steps.</summary>
    public static void MeasureScreen(World world)
    {
        world.Screen.Width = Math.Max(1, Raylib.GetRenderWidth());
        world.Screen.Height = Math.Max(1, Raylib.GetRenderHeight());
    }

    /// <summary>Draws one frame; <paramref name="beforePresent"/> runs after the last draw (for a capture).</summary>
    public void Draw(World world, Action? beforePresent = null)
    {
        int width = world.Screen.Width, height = world.Screen.Height;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        scene.Draw(world, width, height);
        canvas.Draw(world, width, height);
        scene.DrawOverUi(world, width, height);
        beforePresent?.Invoke();
        Raylib.EndDrawing();
    }

    public void UpdateAudio(World world) => audio.Update(world);

    /// <summary>Draw calls and triangles of the last frame's scene (not the canvas), for the bench.</summary>
    public (int DrawCalls, int Triangles) SceneCost => (scene.DrawCalls, scene.Triangles);

    public void Dispose()
    {
        audio.Dispose();
        canvas.Dispose();
        scene.Dispose();
    }
}
