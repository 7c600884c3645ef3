using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// What makes the four rooms feel lived in before any furniture: skirting boards, frames and lintels over the
/// doorways, an open door between the living room and the kitchen, and patches of sunlight on the floors under
/// the windows.
/// </summary>
public static class HomeInterior
{
    static readonly Color Skirting = Color.FromHex("#FFFFFF");
    static readonly Color DoorWood = Color.FromHex("#E7B97F");
    static readonly Color Sunlight = Color.FromHex("#FFF4C7");

    /// <summary>Rooms as x0, x1, z0, z1 inside the walls, from the house's centre.</summary>
    public static readonly (string Name, float X0, float X1, float Z0, float Z1)[] Rooms =
    [
        ("Living Room", -4.78f, 0.53f, -3.78f, 0.43f),
        ("Kitchen", 0.67f, 4.78f, -3.78f, 0.43f),
        ("Bedroom", -4.78f, 0.53f, 0.57f, 3.78f),
        ("Bathroom", 0.67f, 4.78f, 0.57f, 3.78f),
    ];

    // Doorways in the inner walls: centre, width, and whether the wall runs along x.
    static readonly (string Name, Vector3 Centre, float Width, bool AlongX)[] Doorways =
    [
        ("Kitchen Doorway", new(0.6f, 0f, -1.8f), 1.2f, false),
        ("Bedroom Doorway", new(-2.6f, 0f, 0.5f), 1.2f, true),
        ("Bathroom Doorway", new(2.4f, 0f, 0.5f), 1.2f, true),
    ];

    // Sunlit patches: where the light falls (x, z), its size on the floor, and the floor it brightens.
    static readonly (float X, float Z, float W, float D, Color Floor)[] SunPatches =
    [
        (-3.6f, -3.1f, 1.5f, 1.1f, HomePalette.Wood), (2.8f, -3.1f, 2.2f, 1.1f, HomePalette.Tiles), (-4.2f, -1.5f, 1.0f, 1.4f, HomePalette.Wood),
        (4.2f, -1.5f, 1.0f, 1.4f, HomePalette.Tiles), (-0.3f, 3.2f, 1.3f, 1.0f, HomePalette.Carpet), (2.8f, 3.2f, 1.1f, 1.0f, HomePalette.BathTiles),
    ];

    const float DoorHeight = 2.1f;

    public static void Build(SceneObject house, float floorTop)
    {
        var inside = new SceneObject(house.World, "Interior", house);
        foreach (var (name, x0, x1, z0, z1) in Rooms)
        {
            float y = floorTop + 0.06f;
            Block(inside, name + " Skirting Front", Skirting, new((x0 + x1) / 2f, y, z0 + 0.015f), new(x1 - x0, 0.12f, 0.03f));
            Block(inside, name + " Skirting Back", Skirting, new((x0 + x1) / 2f, y, z1 - 0.015f), new(x1 - x0, 0.12f, 0.03f));
            Block(inside, name + " Skirting Left", Skirting, new(x0 + 0.015f, y, (z0 + z1) / 2f), new(0.03f, 0.12f, z1 - z0));
            Block(inside, name + " Skirting Right", Skirting, new(x1 - 0.015f, y, (z0 + z1) / 2f), new(0.03f, 0.12f, z1 - z0));
        }

        float wallTop = floorTop + HomeWorld.WallHeight;
        foreach (var (name, centre, width, alongX) in Doorways)
        {
            Vector3 Size(float w, float h, float d) => alongX ? new(w, h, d) : new(d, h, w);
            Vector3 Across(float offset) => alongX ? new(offset, 0f, 0f) : new(0f, 0f, offset);
            var at = centre + new Vector3(0f, floorTop, 0f);
            Block(inside, name + " Lintel", Color.FromHex("#FFF5E6"), at + new Vector3(0f, (DoorHeight + HomeWorld.WallHeight) / 2f, 0f), Size(width, wallTop - floorTop - DoorHeight, 0.14f));
            Block(inside, name + " Frame Top", Skirting, at + new Vector3(0f, DoorHeight + 0.04f, 0f), Size(width + 0.16f, 0.08f, 0.2f));
            Block(inside, name + " Frame Left", Skirting, at + Across(-width / 2f - 0.04f) + new Vector3(0f, DoorHeight / 2f, 0f), Size(0.08f, DoorHeight, 0.2f));
            Block(inside, name + " Frame Right", Skirting, at + Across(width / 2f + 0.04f) + new Vector3(0f, DoorHeight / 2f, 0f), Size(0.08f, DoorHeight, 0.2f));
        }

        // The kitchen door stands open, folded flat against the living room side of the wall.
        Block(inside, "Kitchen Door", DoorWood, new(0.5f, floorTop + DoorHeight / 2f, -2.98f), new(0.05f, DoorHeight - 0.05f, 1.1f));
        Block(inside, "Kitchen Door Knob", Color.FromHex("#E0B44C"), new(0.45f, floorTop + 1.0f, -3.38f), new(0.07f));

        // Opaque, so they are drawn with the merged scenery: the floor's own colour warmed by the sun. They lie just
        // above the floor and below anything laid on it, so a rug covers the light.
        foreach (var (x, z, w, d, floor) in SunPatches)
            Block(inside, "Sunlight", Color.Lerp(floor, Sunlight, 0.16f), new(x, floorTop + 0.023f, z), new(w, 0.004f, d));
    }

    static SceneObject Block(SceneObject parent, string name, Color color, Vector3 at, Vector3 size, bool isStatic = true) =>
        Solids.Create(parent, name, Mesh.Box, color, at, size, isStatic: isStatic);
}
