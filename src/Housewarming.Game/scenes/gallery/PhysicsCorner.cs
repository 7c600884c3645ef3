/*
 * Builds the corner's objects around Centre and hands each moving part to a component that runs
 * it: BallDropper for the ball, StackSpawner for the boxes, GlowVolume for the trigger and
 * PointerHighlighter for the pointer. Build runs once and keeps no state. Floor, pedestal, ball
 * and volume are placed with Centre added, while the stack's boxes use offsets local to their
 * template.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// The physics corner: a ball dropped onto a box, a leaning stack of boxes that topples into a glowing
/// trigger volume (a fresh stack every six seconds), and the pointer's ray lighting up what it meets.
/// </summary>
public static class PhysicsCorner
{
    public static readonly Vector3 Centre = new(30f, 0f, 0f);
    const float FloorTop = 0.2f;
    const float BoxSide = 0.7f;

    static readonly string[] StackColours = ["#FF8A65", "#FFD95A", "#7ED6A5", "#5EC8E5", "#F57EB6"];

    public static void Build(World world, GalleryViews views, Camera camera)
    {
        var corner = world.Create("Physics Corner");
        corner.Transform.Position = Centre;

        var floor = GalleryWorld.Solid(world, "Physics Floor", Mesh.Box, Color.FromHex("#A9B8CC"), Centre + new Vector3(0f, FloorTop / 2f, 0f), new Vector3(9f, FloorTop, 6f), isStatic: true);
        floor.AddComponent<BoxCollider>();
        var pedestal = GalleryWorld.Solid(world, "Pedestal", Mesh.Box, Color.FromHex("#7E9CF5"), Centre + new Vector3(-2.8f, FloorTop + 0.6f, 0.3f), new Vector3(1.2f), isStatic: true);
        pedestal.AddComponent<BoxCollider>();

        // The drop point is 0.15 inside the pedestal's right edge (-2.8 + 0.6 = -2.2), so the
        // ball's centre comes down over the box.
        var dropPoint = Centre + new Vector3(-2.35f, 4.2f, 0.3f);
        var ball = GalleryWorld.Solid(world, "Ball", Mesh.Sphere, Color.FromHex("#FF8A65"), dropPoint, new Vector3(0.7f), isStatic: false);
        ball.AddComponent<SphereCollider>(c => c.Bounciness = 0.75f);
        var ballBody = ball.AddComponent<Rigidbody>(b => b.EnableCcd = true);
        corner.AddComponent<BallDropper>(d => { d.Ball = ballBody; d.DropPoint = dropPoint; });

        var spawner = world.Create("Stack Spawner", corner);
        var template = world.Create("Stack", spawner);
        // The template stays inactive, so its boxes keep the poses that StackSpawner copies and
        // later restores.
        template.SetActive(false);
        for (int i = 0; i < StackColours.Length; i++)
        {
            // Each box sits a little further out than the one below, so the stack cannot stand.
            var box = Solids.Create(template, $"Stack Box {i}", Mesh.Box, Color.FromHex(StackColours[i]),
                new Vector3(-0.25f + i * 0.17f, FloorTop + BoxSide / 2f + i * (BoxSide + 0.01f) + 0.01f, 0.3f), new Vector3(BoxSide), isStatic: false);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>(b => b.Mass = 0.6f);
        }
        spawner.AddComponent<StackSpawner>(s => s.Template = template);

        var volume = world.Create("Glow Volume", corner);
        // Half the height of 1.4 is added to FloorTop, so the volume rests on the floor.
        volume.Transform.Position = Centre + new Vector3(2.4f, FloorTop + 0.7f, 0.3f);
        volume.Transform.LocalScale = new Vector3(2.6f, 1.4f, 2.6f);
        volume.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var glass = volume.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = new Material(Color.FromHex("#5EC8E540")); });
        volume.AddComponent<GlowVolume>(g => g.Glass = glass);

        corner.AddComponent<PointerHighlighter>(h => { h.Camera = camera; h.Views = views; });
    }
}
