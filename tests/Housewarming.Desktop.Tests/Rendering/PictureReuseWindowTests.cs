using System.Numerics;
using Housewarming.Desktop.Rendering;
using Housewarming.Desktop.Tests.Window;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Raylib_cs;
using Camera = Housewarming.Engine.Rendering.Camera;
using Color = Housewarming.Engine.Color;
using Material = Housewarming.Engine.Rendering.Material;
using Mesh = Housewarming.Engine.Rendering.Mesh;
using RenderTexture = Housewarming.Engine.Rendering.RenderTexture;

namespace Housewarming.Desktop.Tests.Rendering;

/// <summary>
/// A scene that makes pictures each time it is built (the home's prop looks) and is left and built again: the
/// tenth visit must hold no more GPU pictures than the first, whatever the driver keeps of a freed one.
/// </summary>
[Collection(WindowCollection.Name)]
public class PictureReuseWindowTests
{
    const int Pictures = 6;
    const int Size = 48;
    const int Visits = 10;

    static readonly Color[] Colours =
    [
        new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0), new(0, 1, 1), new(1, 0, 1),
    ];

    /// <summary>A studio like the home's: a box of its own colour far off for each picture, and a lens on it.</summary>
    static (World World, RenderTexture[] Pictures) Studio(bool keyed)
    {
        var world = new World();
        world.Screen.Width = Size;
        world.Screen.Height = Size;
        world.Create("Camera").AddComponent<Camera>(c => c.BackgroundColor = new Color(0, 0, 0));
        world.Create("Sun").AddComponent<Light>(l => l.Color = Color.White);
        var pictures = new RenderTexture[Pictures];
        for (int i = 0; i < Pictures; i++)
        {
            var spot = new Vector3(1000f + i * 40f, 0f, 1000f);
            var box = world.Create("Piece");
            box.Transform.Position = spot;
            var colour = Colours[i];
            box.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = new Material(colour) { Unlit = true }; });
            var picture = pictures[i] = new RenderTexture(Size, Size, keyed ? $"look {i}" : null);
            var lens = world.Create("Lens");
            lens.Transform.Position = spot + new Vector3(0f, 0f, -3f);
            lens.Transform.LookAt(spot);
            lens.AddComponent<Camera>(c => { c.TargetTexture = picture; c.BackgroundColor = Color.White; });
        }
        world.Step(1f / 60f);
        return (world, pictures);
    }

    /// <summary>Builds the studio, draws a frame of it, and reads back the middle of each picture and its GPU id.</summary>
    static (uint[] Ids, Raylib_cs.Color[] Middles, int DrawCalls) Visit(SceneRenderer renderer, bool keyed)
    {
        var (world, pictures) = Studio(keyed);
        Frame(renderer, world);
        var ids = new uint[Pictures];
        var middles = new Raylib_cs.Color[Pictures];
        for (int i = 0; i < Pictures; i++)
        {
            Assert.True(renderer.Targets.TryGetDrawn(pictures[i], out var texture), $"picture {i} is ready after one frame");
            ids[i] = texture.Id;
            var image = Raylib.LoadImageFromTexture(texture);
            middles[i] = Raylib.GetImageColor(image, Size / 2, Size / 2);
            Raylib.UnloadImage(image);
        }
        return (ids, middles, renderer.DrawCalls);
    }

    static void Frame(SceneRenderer renderer, World world)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, Size, Size);
        Raylib.EndDrawing();
    }

    /// <summary>Another scene, long enough for the left studio's handles to be collected and its pictures set aside.</summary>
    static void Leave(SceneRenderer renderer)
    {
        var menu = new World();
        menu.Create("Camera").AddComponent<Camera>();
        menu.Step(1f / 60f);
        Frame(renderer, menu);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (int i = 0; i < 120; i++) Frame(renderer, menu);
    }

    [WindowFact]
    public void PicturesOfTheSameKeyAreDrawnOnceAndShownAgainOnEveryLaterVisit()
    {
        using var window = new HiddenWindow(Size, Size, "Housewarming picture reuse");
        using var renderer = new SceneRenderer();
        var first = Visit(renderer, keyed: true);
        Assert.Equal(Pictures, first.DrawCalls);
        for (int visit = 2; visit <= Visits; visit++)
        {
            Leave(renderer);
            var again = Visit(renderer, keyed: true);
            Assert.Equal(0, again.DrawCalls);
            Assert.Equal(first.Ids, again.Ids);
            for (int i = 0; i < Pictures; i++)
                Assert.True(Same(first.Middles[i], again.Middles[i]), $"visit {visit}: picture {i} shows {again.Middles[i]}, first {first.Middles[i]}");
        }
        Assert.Equal(Pictures, renderer.Targets.Made);
        Assert.Equal(Pictures, renderer.Targets.Held);
        for (int i = 0; i < Pictures; i++)
            Assert.True(first.Middles[i].R + first.Middles[i].G + first.Middles[i].B < 3 * 250, $"picture {i} shows its box, not the backdrop: {first.Middles[i]}");
    }

    [WindowFact]
    public void PicturesWithoutAKeyAreDrawnAgainIntoTheGpuPicturesTheLastVisitLeft()
    {
        using var window = new HiddenWindow(Size, Size, "Housewarming picture reuse");
        using var renderer = new SceneRenderer();
        var first = Visit(renderer, keyed: false);
        for (int visit = 2; visit <= Visits; visit++)
        {
            Leave(renderer);
            var again = Visit(renderer, keyed: false);
            Assert.Equal(Pictures, again.DrawCalls);
            Assert.Equal(first.Ids.Order(), again.Ids.Order());
            for (int i = 0; i < Pictures; i++)
                Assert.True(Same(first.Middles[i], again.Middles[i]), $"visit {visit}: picture {i} shows {again.Middles[i]}, first {first.Middles[i]}");
        }
        Assert.Equal(Pictures, renderer.Targets.Made);
        Assert.Equal(Pictures, renderer.Targets.Held);
    }

    static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2;
}
