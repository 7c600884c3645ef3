using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Story;
using static Housewarming.Game.Home.Scene.HomeBlocks;
using static Housewarming.Game.Home.Scene.HomeLayout;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The garden round the house: fences from the house's sides to the plot's, so the back garden is
/// reached through a side gate, and a second fence and gate before the bench beside the house; a flag by the path,
/// a weathervane on the ridge and a few clouds drifting over the town.
/// </summary>
public static class GardenBuilder
{
    static readonly Color Bench = Color.FromHex("#C98B54");
    static readonly Color Flag = Color.FromHex("#FF7A59");
    static readonly Color Cloud = Color.FromHex("#FFFFFF");
    static readonly Color Metal = Color.FromHex("#4A5068");
    static readonly Color CloudShadow = Color.FromHex("#2E5A3A22");

    public static void Build(SceneObject home)
    {
        var garden = Group(home, "Garden");
        Fence(garden, "Divider Left A", new Vector3(PlotLeft, 0f, DividerZ), new Vector3(SideGateX - GateHalf, 0f, DividerZ));
        Fence(garden, "Divider Left B", new Vector3(SideGateX + GateHalf, 0f, DividerZ), new Vector3(HouseLeft, 0f, DividerZ));
        Fence(garden, "Divider Right", new Vector3(HouseRight, 0f, DividerZ), new Vector3(PlotRight, 0f, DividerZ));
        Fence(garden, "Bench Fence A", new Vector3(PlotLeft, 0f, BenchFenceZ), new Vector3(BenchGateX - GateHalf, 0f, BenchFenceZ));
        Fence(garden, "Bench Fence B", new Vector3(BenchGateX + GateHalf, 0f, BenchFenceZ), new Vector3(HouseLeft, 0f, BenchFenceZ));

        Gate(garden, "Side Gate", new Vector3(SideGateX, 0f, DividerZ));
        Gate(garden, "Bench Gate", new Vector3(BenchGateX, 0f, BenchFenceZ));
        GardenBench(garden, HomeLayout.Bench);
        Flagpole(garden, new Vector3(6.2f, 0f, -3.6f));
        Clouds(home);
    }

    /// <summary>
    /// A gate across a gap in a fence that runs along X. The leaf hangs from the gap's right post and
    /// reaches left, so a turn of +90° swings it toward +Z: with the volume's forward +Z, that is away
    /// from someone walking toward +Z.
    /// </summary>
    static void Gate(SceneObject parent, string name, Vector3 at)
    {
        var gate = Group(parent, name, at);
        var hinge = Group(gate, "Hinge", new Vector3(GateHalf, 0f, 0f));
        float width = 2f * GateHalf - 0.12f;
        Block(hinge, "Leaf", Mesh.Box, HomePalette.Fence, new Vector3(-width / 2f - 0.04f, 0.45f, 0f), new Vector3(width, 0.7f, 0.08f), isStatic: false);
        Block(hinge, "Leaf Bar", Mesh.Box, HomePalette.Trim, new Vector3(-width / 2f - 0.04f, 0.45f, -0.05f), new Vector3(width, 0.1f, 0.04f), isStatic: false);
        gate.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(2f * GateHalf, 2f, 1.8f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        gate.AddComponent<GateController>(g => g.Gate = hinge);
    }

    /// <summary>A bench facing the house; only its back half stops him, so he can sit on its front edge.</summary>
    static void GardenBench(SceneObject parent, Vector3 at)
    {
        var bench = Group(parent, "Garden Bench", at);
        Block(bench, "Seat", Mesh.RoundedBox(0.1f), Bench, new Vector3(0f, 0.44f, 0f), new Vector3(1.6f, 0.08f, 0.6f));
        Block(bench, "Back", Mesh.RoundedBox(0.1f), Bench, new Vector3(0f, 0.8f, 0.27f), new Vector3(1.6f, 0.5f, 0.07f));
        Block(bench, "Leg Left", Mesh.Box, Metal, new Vector3(-0.7f, 0.2f, 0f), new Vector3(0.08f, 0.4f, 0.5f));
        Block(bench, "Leg Right", Mesh.Box, Metal, new Vector3(0.7f, 0.2f, 0f), new Vector3(0.08f, 0.4f, 0.5f));
        Blocker(bench, "Bench Blocker", new Vector3(0f, 0.5f, 0.15f), new Vector3(1.6f, 1f, 0.3f));
    }

    /// <summary>A flag on a pole by the front path, swaying in the breeze.</summary>
    static void Flagpole(SceneObject parent, Vector3 at)
    {
        var pole = Group(parent, "Flagpole", at);
        Solid(pole, "Pole", Mesh.Cylinder, HomePalette.Trim, new Vector3(0f, 1.7f, 0f), new Vector3(0.1f, 3.4f, 0.1f));
        Block(pole, "Pole Top", Mesh.Sphere, HomePalette.Gold, new Vector3(0f, 3.45f, 0f), new Vector3(0.18f));
        var hinge = Group(pole, "Flag Hinge", new Vector3(0f, 3.0f, 0f));
        Block(hinge, "Flag", Mesh.Box, Flag, new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.6f, 0.04f), isStatic: false);
        hinge.AddComponent<Sway>(s => { s.Degrees = 18f; s.Period = 2.6f; });
    }

    /// <summary>
    /// Puffy clouds high over the town, turning slowly round it. The home camera looks down on the
    /// street, so what the player mostly sees of them is their soft shadows drifting over the gardens.
    /// </summary>
    static void Clouds(SceneObject home)
    {
        var sky = Group(home, "Clouds", new Vector3(0f, 0f, 6f));
        sky.AddComponent<Rotate>(r => { r.speed = 1f; r.rotateDirection = new Vector3(0f, 1.5f, 0f); });
        var places = new[] { new Vector3(-14f, 16f, 6f), new Vector3(12f, 18f, 12f), new Vector3(4f, 17f, -16f) };
        for (int i = 0; i < places.Length; i++)
        {
            var cloud = Group(sky, $"Cloud {i}", places[i]);
            Block(cloud, "Puff A", Mesh.Sphere, Cloud, Vector3.Zero, new Vector3(6f, 2.6f, 4f), isStatic: false);
            Block(cloud, "Puff B", Mesh.Sphere, Cloud, new Vector3(2.6f, 0.7f, 0.4f), new Vector3(4.4f, 2.8f, 3.4f), isStatic: false);
            Block(cloud, "Shadow", Mesh.Cylinder, CloudShadow, new Vector3(1f, 0.12f - places[i].Y, 0f), new Vector3(7f, 0.01f, 4.6f), isStatic: false);
        }
    }

    /// <summary>A weathervane on the roof's ridge, under the roof so it lifts off with it.</summary>
    public static void Weathervane(SceneObject roof, Vector3 ridgeTop)
    {
        var vane = Group(roof, "Weathervane", ridgeTop);
        Block(vane, "Rod", Mesh.Cylinder, Metal, new Vector3(0f, 0.45f, 0f), new Vector3(0.06f, 0.9f, 0.06f), isStatic: false);
        var spinner = Group(vane, "Spinner", new Vector3(0f, 0.8f, 0f));
        Block(spinner, "Arrow", Mesh.Box, Metal, new Vector3(0f, 0f, 0.1f), new Vector3(0.06f, 0.06f, 0.9f), isStatic: false);
        Block(spinner, "Tail", Mesh.Box, HomePalette.Gold, new Vector3(0f, 0.08f, -0.3f), new Vector3(0.04f, 0.3f, 0.3f), isStatic: false);
        spinner.AddComponent<Rotate>(r => { r.speed = 1f; r.rotateDirection = new Vector3(0f, 35f, 0f); });
    }
}
