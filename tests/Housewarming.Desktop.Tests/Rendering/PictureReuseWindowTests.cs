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
/// A studio that makes pictures each time it is built (as the home does for its prop looks), left for another
/// scene and built again: the tenth visit must hold no more GPU pictures than the first, whatever the driver keeps
/// of a freed one. (Reading pictures back is left to the picture tests beside these: a run of read-backs here made
/// a later test's window fail to open now and then.)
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

    /// <summary>One window for both kinds of picture: reopening raylib's window in one process is best done seldom.</summary>
    [WindowFact]
    public void PicturesMadeOnEveryVisitAreKeptForTheNextSoTheTenthVisitMakesNone()
    {
        using var window = new HiddenWindow(Size, Size, "Housewarming picture reuse");
        var menu = new World();
        menu.Create("Camera").AddComponent<Camera>();

        using (var renderer = new SceneRenderer())
        {
            // Keyed pictures are drawn on the first visit only and shown again on every later one.
            var first = Visit(renderer, keyed: true);
            Assert.Equal(Pictures, first.DrawCalls);
            for (int visit = 2; visit <= Visits; visit++)
            {
                Leave(renderer, menu);
                var again = Visit(renderer, keyed: true);
                Assert.Equal(0, again.DrawCalls);
                Assert.Equal(first.Ids, again.Ids);
            }
            Assert.Equal(Pictures, renderer.Targets.Made);
            Assert.Equal(Pictures, renderer.Targets.Held);
        }

        using (var renderer = new SceneRenderer())
        {
            // Pictures without a key are drawn on every visit, into the GPU pictures the visit before left.
            var first = Visit(renderer, keyed: false);
            for (int visit = 2; visit <= Visits; visit++)
            {
                Leave(renderer, menu);
                var again = Visit(renderer, keyed: false);
                Assert.Equal(Pictures, again.DrawCalls);
                Assert.Equal(first.Ids.Order(), again.Ids.Order());
            }
            Assert.Equal(Pictures, renderer.Targets.Made);
            Assert.Equal(Pictures, renderer.Targets.Held);
        }
    }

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

    /// <summary>Builds the studio, draws a frame of it, and notes each picture's GPU id and the frame's draw calls.</summary>
    static (uint[] Ids, int DrawCalls) Visit(SceneRenderer renderer, bool keyed)
    {
        var (world, pictures) = Studio(keyed);
        Frame(renderer, world);
        var ids = new uint[Pictures];
        for (int i = 0; i < Pictures; i++)
        {
            Assert.True(renderer.Targets.TryGetDrawn(pictures[i], out var texture), $"picture {i} is ready after one frame");
            ids[i] = texture.Id;
        }
        return (ids, renderer.DrawCalls);
    }

    /// <summary>A frame of another scene, then long enough for the studio's handles to be collected and its pictures set aside.</summary>
    static void Leave(SceneRenderer renderer, World menu)
    {
        menu.Step(1f / 60f);
        Frame(renderer, menu);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The renderer looks for pictures set free once in a while, not every frame.
        for (int i = 0; i < 120; i++) renderer.Targets.Sweep();
    }

    static void Frame(SceneRenderer renderer, World world)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, Size, Size);
        Raylib.EndDrawing();
    }
}
