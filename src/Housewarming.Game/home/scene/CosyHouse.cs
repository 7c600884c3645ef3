/*
 * Assembles a decorative house from primitive shapes parented to one root object. Build places and
 * turns the root, then adds walls, roof, front details, fence and plants through helpers that all
 * end in Part, which hands the work to Solids.Create. Offsets are local to the root, with y = 0 as
 * ground level, so the whole house moves and turns together. The class keeps no house it has
 * built, so a second call makes a second, separate one.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// A low-poly house on its own lawn: walls, a gable roof of two slabs, chimney, a door between lit windows,
/// a path, a fence, trees and bushes. All of it is static scenery, so it draws as a few merged meshes.
/// The front faces −Z.
/// </summary>
public static class CosyHouse
{
    const float Width = 4f;
    /// <summary>
    /// Also sets the roof's height: the slopes are at 45 degrees, so the ridge stands Depth / 2
    /// above the walls, at 2.4 + 1.5 = 3.9.
    /// </summary>
    const float Depth = 3f;
    const float WallHeight = 2.4f;
    const float RoofThickness = 0.18f;
    /// <summary>
    /// Measured along the slope, so 0.4 pushes the roof's lower edge out and down by about 0.28
    /// each.
    /// </summary>
    const float Eaves = 0.4f;

    static readonly Color LitWindow = Color.FromHex("#FFE39A");
    static readonly Color Frame = Color.FromHex("#FFFFFF");
    static readonly Color Trunk = Color.FromHex("#9A6B47");
    static readonly Color Leaves = Color.FromHex("#5FAF58");
    static readonly Color Blossom = Color.FromHex("#F7A8C8");
    static readonly Color PathStone = Color.FromHex("#E8D8BE");
    static readonly Color Picket = Color.FromHex("#FFFDF6");

    public static SceneObject Build(World world, Vector3 position, float yawDegrees)
    {
        var root = world.Create("Cosy House");
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);

        Part(root, "Walls", Mesh.Box, MenuPalette.Wall, new(0f, WallHeight / 2f, 0f), new(Width, WallHeight, Depth));
        // A beam turned on its edge fills both gables; its lower half stays inside the walls.
        float side = Depth / MathF.Sqrt(2f);
        // A square with side 3 / √2 ≈ 2.12 has a diagonal of 3, so its side corners meet the wall
        // tops at z = ±1.5 and its top corner forms the ridge.
        Part(root, "Gables", Mesh.Box, MenuPalette.Wall, new(0f, WallHeight, 0f), new(Width, side, side), new(45f, 0f, 0f));
        RoofSlab(root, "Front Roof", -1f);
        RoofSlab(root, "Back Roof", 1f);
        // Spans y 3.1 to 4.4: the base is buried in the slope and the top clears the ridge.
        Part(root, "Chimney", Mesh.Box, MenuPalette.Brick, new(1.1f, WallHeight + 1.35f, 0.55f), new(0.5f, 1.3f, 0.5f));

        float front = -Depth / 2f;
        Part(root, "Door", Mesh.RoundedBox(0.08f), MenuPalette.Door, new(0f, 0.72f, front - 0.03f), new(0.85f, 1.44f, 0.1f));
        Part(root, "Door Knob", Mesh.Sphere, MenuPalette.Orange, new(0.26f, 0.72f, front - 0.1f), new(0.1f));
        Part(root, "Doorstep", Mesh.Box, PathStone, new(0f, 0.06f, front - 0.35f), new(1.3f, 0.12f, 0.6f));
        Window(root, "Left Window", new(-1.3f, 1.45f, front));
        Window(root, "Right Window", new(1.3f, 1.45f, front));
        Window(root, "Gable Window", new(0f, WallHeight + 0.65f, front + 0.02f), 0.5f);

        // Runs from z = -2.1 to -7.1, tucking under the doorstep and passing through the gap in
        // the fence at z = -6.7.
        Part(root, "Path", Mesh.Box, PathStone, new(0f, 0.01f, front - 3.1f), new(1.1f, 0.02f, 5f));
        // Posts stand at x = 1.2 to 3.4 on each side. The rails below have fixed centres and
        // lengths covering 1.05 to 3.55, so a change of count or spacing must be matched there.
        for (int i = 0; i < 5; i++)
        {
            float x = i * 0.55f;
            Part(root, $"Fence Left {i}", Mesh.Box, Picket, new(-1.2f - x, 0.35f, front - 5.2f), new(0.14f, 0.7f, 0.08f));
            Part(root, $"Fence Right {i}", Mesh.Box, Picket, new(1.2f + x, 0.35f, front - 5.2f), new(0.14f, 0.7f, 0.08f));
        }
        Part(root, "Rail Left", Mesh.Box, Picket, new(-2.3f, 0.45f, front - 5.2f), new(2.5f, 0.1f, 0.05f));
        Part(root, "Rail Right", Mesh.Box, Picket, new(2.3f, 0.45f, front - 5.2f), new(2.5f, 0.1f, 0.05f));

        Tree(root, "Tree Left", new(-4.2f, 0f, 0.6f), 1.15f, Leaves);
        Tree(root, "Tree Back", new(3.9f, 0f, 2.6f), 1.35f, Leaves);
        Tree(root, "Blossom Tree", new(4.3f, 0f, -2.8f), 0.9f, Blossom);
        Bush(root, "Bush Left", new(-1.6f, 0f, front - 0.5f), 0.7f);
        Bush(root, "Bush Right", new(1.6f, 0f, front - 0.5f), 0.7f);
        Bush(root, "Bush Corner", new(-2.6f, 0f, -0.4f), 0.9f);
        return root;
    }

    /// <summary>One slope of the roof: <paramref name="side"/> −1 is the front, +1 the back.</summary>
    static void RoofSlab(SceneObject root, string name, float side)
    {
        float run = Depth / 2f;
        // Only the lower end overhangs: the centre moves down the slope by half the added length,
        // which leaves the upper end at the ridge.
        float length = run * MathF.Sqrt(2f) + Eaves;
        // From the middle of the slope, out along the slab's normal by half its thickness, then down the
        // slope by half the eaves.
        var middle = new Vector3(0f, WallHeight + run / 2f, side * run / 2f);
        var normal = Vector3.Normalize(new Vector3(0f, 1f, side));
        var down = Vector3.Normalize(new Vector3(0f, -1f, side));
        var centre = middle + normal * (RoofThickness / 2f) + down * (Eaves / 2f);
        Part(root, name, Mesh.Box, MenuPalette.Roof, centre, new(Width + 0.5f, RoofThickness, length), new(side * 45f, 0f, 0f));
    }

    static void Window(SceneObject root, string name, Vector3 at, float size = 0.75f)
    {
        // Frame, glass and bar have front faces 0.05, 0.07 and 0.09 ahead of the given point, so
        // each layer shows in front of the last.
        Part(root, name + " Frame", Mesh.Box, Frame, at + new Vector3(0f, 0f, -0.02f), new(size + 0.16f, size + 0.16f, 0.06f));
        var glass = Part(root, name, Mesh.Box, LitWindow, at + new Vector3(0f, 0f, -0.05f), new(size, size, 0.04f));
        // Unlit glass keeps its full colour whatever the scene's lighting, so the window seems to
        // glow.
        glass.RequireComponent<MeshRenderer>().Material.Unlit = true;
        Part(root, name + " Bar", Mesh.Box, Frame, at + new Vector3(0f, 0f, -0.08f), new(0.06f, size, 0.02f));
    }

    static void Tree(SceneObject root, string name, Vector3 at, float size, Color leaves)
    {
        // The given point is the foot of the trunk. The trunk ends at 1.4 × size and the crown
        // starts at 1.2 × size, so they overlap without a gap.
        Part(root, name + " Trunk", Mesh.Cylinder, Trunk, at + new Vector3(0f, 0.7f * size, 0f), new(0.3f * size, 1.4f * size, 0.3f * size));
        Part(root, name + " Crown", Mesh.Sphere, leaves, at + new Vector3(0f, 2f * size, 0f), new(1.8f * size, 1.6f * size, 1.8f * size));
        Part(root, name + " Top", Mesh.Sphere, leaves, at + new Vector3(0.25f * size, 2.8f * size, 0.1f * size), new(1.1f * size));
    }

    /// <summary>
    /// The sphere reaches 0.1 × size below ground, so the bush looks rooted and does not balance on
    /// a point.
    /// </summary>
    static void Bush(SceneObject root, string name, Vector3 at, float size) =>
        Part(root, name, Mesh.Sphere, MenuPalette.DeepGrass, at + new Vector3(0f, 0.3f * size, 0f), new(size, 0.8f * size, size));

    static SceneObject Part(SceneObject root, string name, Mesh mesh, Color color, Vector3 local, Vector3 scale, Vector3? euler = null) =>
        Solids.Create(root, name, mesh, color, local, scale, euler);
}
