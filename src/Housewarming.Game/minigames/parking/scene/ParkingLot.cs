/*
 * Lays out the car park as one object tree and returns its root for the caller to keep. Build
 * makes the ground first, then hands the same root to a helper for each kind of scenery, so
 * positions are local to that root, with +Z as north and y = 0 as the driving surface. Most pieces
 * are only drawn, through Block; what stops a car is the box colliders added here on the floor,
 * hedges, entrance arm and lamp posts. The bays take their places from ParkingLevels, so the
 * painted lines follow the same numbers as the levels.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using static Housewarming.Game.Minigames.Parking.Scene.ParkingParts;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>
/// The one car park every level is played in: asphalt with two rows of painted bays, kerbs and hedges round it
/// (solid, so nobody drives off into the town), lamp posts, trees on the grass, and a little shop. All static.
/// </summary>
public static class ParkingLot
{
    /// <summary>
    /// Half the asphalt's size, measured from the centre to the inner faces of the hedges. Grass,
    /// kerbs and the long hedges follow these values, but the west hedge pieces, the lamp places
    /// and the shop use literal numbers and must be moved by hand if these change.
    /// </summary>
    public const float HalfWidth = 24f;
    public const float HalfDepth = 15.4f;

    /// <summary>
    /// Returns the new root, already attached to the parent; each call adds another complete car
    /// park.
    /// </summary>
    public static SceneObject Build(SceneObject parent)
    {
        var world = parent.World;
        var lot = new SceneObject(world, "Car Park", parent);

        var floor = new SceneObject(world, "Floor", lot);
        // The box is 1 m thick, so sinking its centre by 0.5 puts its top at y = 0, level with the
        // asphalt.
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => { b.Size = new Vector3(120f, 1f, 100f); b.Friction = 0.8f; });
        // Grass round the asphalt, not under it: the software renderer pays for every covered pixel twice otherwise.
        const float outer = 60f;
        // The strip runs from the asphalt's edge to the outer limit: the centre is (15.4 + 60) / 2
        // = 37.7 and the depth 60 - 15.4 = 44.6, giving z from 15.4 to 60. It lies 1 cm low, below
        // the asphalt's plane.
        Block(lot, "Grass North", Mesh.Plane, ParkingPalette.Grass, new Vector3(0f, -0.01f, (HalfDepth + outer) * 0.5f), new Vector3(outer * 2.4f, 1f, outer - HalfDepth), isStatic: true);
        Block(lot, "Grass South", Mesh.Plane, ParkingPalette.Grass, new Vector3(0f, -0.01f, -(HalfDepth + outer) * 0.5f), new Vector3(outer * 2.4f, 1f, outer - HalfDepth), isStatic: true);
        // The side strips are only as deep as the asphalt, because the north and south ones
        // already cover the corners. Here x runs from 24 to 72, the same reach as their half width
        // of 60 * 1.2.
        Block(lot, "Grass East", Mesh.Plane, ParkingPalette.Grass, new Vector3((HalfWidth + outer * 1.2f) * 0.5f, -0.01f, 0f), new Vector3(outer * 1.2f - HalfWidth, 1f, HalfDepth * 2f), isStatic: true);
        Block(lot, "Grass West", Mesh.Plane, ParkingPalette.Grass, new Vector3(-(HalfWidth + outer * 1.2f) * 0.5f, -0.01f, 0f), new Vector3(outer * 1.2f - HalfWidth, 1f, HalfDepth * 2f), isStatic: true);
        Block(lot, "Asphalt", Mesh.Plane, ParkingPalette.Asphalt, new Vector3(0f, 0f, 0f), new Vector3(HalfWidth * 2f, 1f, HalfDepth * 2f), isStatic: true);

        Bays(lot, ParkingLevels.NorthRow, 1f);
        Bays(lot, ParkingLevels.SouthRow, -1f);
        // The aisle's dashed centre line.
        for (float x = -20f; x <= 20f; x += 4f)
            Block(lot, "Centre Dash", Mesh.Box, ParkingPalette.PaintYellow, new Vector3(x, 0.01f, 0f), new Vector3(2f, 0.02f, 0.15f), isStatic: true);

        Hedges(lot);
        Lamps(lot);
        Trees(lot);
        Shop(lot);
        return lot;
    }

    /// <summary>
    /// Paints one row; side is 1 for the north row and -1 for the south, and points from the aisle
    /// to the back of the bays.
    /// </summary>
    static void Bays(SceneObject lot, float rowZ, float side)
    {
        float inner = rowZ - side * ParkingLevels.BayDepth * 0.5f;
        float depth = ParkingLevels.BayDepth;
        // Fifteen bays need sixteen dividers, hence the <=.
        for (int i = 0; i <= 15; i++)
        {
            // Starts at the left edge of bay 0, half a width before its centre. The closing line
            // below is centred on x = 0 instead, so the two agree only while the middle bay,
            // number 7, is centred there.
            float x = ParkingLevels.Bay(0) - ParkingLevels.BayWidth * 0.5f + ParkingLevels.BayWidth * i;
            Block(lot, "Bay Line", Mesh.Box, ParkingPalette.Paint, new Vector3(x, 0.01f, rowZ), new Vector3(0.12f, 0.02f, depth), isStatic: true);
        }
        // The line closing the bays at the aisle, and the kerb at their back.
        Block(lot, "Bay Edge", Mesh.Box, ParkingPalette.Paint, new Vector3(0f, 0.01f, inner), new Vector3(ParkingLevels.BayWidth * 15f, 0.02f, 0.12f), isStatic: true);
        // The extra 0.2 is half the kerb's own depth, so its front face meets the end of the bay
        // lines.
        float back = rowZ + side * (depth * 0.5f + 0.2f);
        Block(lot, "Kerb", Mesh.Box, ParkingPalette.Kerb, new Vector3(0f, 0.08f, back), new Vector3(HalfWidth * 2f, 0.16f, 0.4f), isStatic: true);
    }

    static void Hedges(SceneObject lot)
    {
        // The extra 0.6 is half the hedge's thickness, which puts its inner face on the asphalt's
        // edge. The added 2.4 of length covers the corners beyond the east and west hedges.
        Hedge(lot, new Vector3(0f, 0.6f, HalfDepth + 0.6f), new Vector3(HalfWidth * 2f + 2.4f, 1.2f, 1.2f));
        Hedge(lot, new Vector3(0f, 0.6f, -HalfDepth - 0.6f), new Vector3(HalfWidth * 2f + 2.4f, 1.2f, 1.2f));
        Hedge(lot, new Vector3(HalfWidth + 0.6f, 0.6f, 0f), new Vector3(1.2f, 1.2f, HalfDepth * 2f));
        // The entrance: a gap in the west hedge, closed by a low barrier arm.
        Hedge(lot, new Vector3(-HalfWidth - 0.6f, 0.6f, 8.7f), new Vector3(1.2f, 1.2f, 13.4f));
        // Each west piece is 13.4 long and centred 8.7 from the middle, so it runs from 2 to 15.4
        // and leaves a 4 m gap, the length of the arm.
        Hedge(lot, new Vector3(-HalfWidth - 0.6f, 0.6f, -8.7f), new Vector3(1.2f, 1.2f, 13.4f));
        var arm = new SceneObject(lot.World, "Entrance Arm", lot);
        arm.Transform.LocalPosition = new Vector3(-HalfWidth - 0.6f, 0.9f, 0f);
        // The collider is far taller than the thin arm: 1.8 high around y = 0.9, it reaches from
        // the ground up, so a car can't slip under.
        arm.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 1.8f, 4f));
        Block(arm, "Arm", Mesh.Box, ParkingPalette.Barrier, Vector3.Zero, new Vector3(0.15f, 0.15f, 4f), isStatic: true);
        // Placed relative to the arm at y = 0.9, so -0.45 with a height of 0.9 stands the post on
        // the ground.
        Block(arm, "Post", Mesh.Box, ParkingPalette.Pole, new Vector3(0f, -0.45f, 2f), new Vector3(0.3f, 0.9f, 0.3f), isStatic: true);
    }

    static void Hedge(SceneObject lot, Vector3 position, Vector3 size)
    {
        var hedge = new SceneObject(lot.World, "Hedge", lot);
        hedge.Transform.LocalPosition = position;
        // The collider sits on the unscaled parent with the real size, while the leaves child gets
        // the same size as its scale; keep the two equal.
        hedge.AddComponent<BoxCollider>(b => b.Size = size);
        Block(hedge, "Leaves", Mesh.RoundedBox(0.3f), ParkingPalette.Hedge, Vector3.Zero, size, isStatic: true);
    }

    /// <summary>Where the lamp posts stand (behind the kerbs), for the night level's pools of light.</summary>
    public static readonly Vector2[] LampPlaces =
        [new(-16f, 15.1f), new(-4f, 15.1f), new(8f, 15.1f), new(20f, 15.1f), new(-16f, -15.1f), new(-4f, -15.1f), new(8f, -15.1f), new(20f, -15.1f)];

    static void Lamps(SceneObject lot)
    {
        foreach (var place in LampPlaces)
        {
            // A place's Y is the lot's Z. The arm and head reach towards the aisle, so a post at
            // 15.1 has its head at 14.1.
            float inward = place.Y > 0f ? -1f : 1f;
            // Solid, so a car nosing up to the kerb stops at the post instead of through it.
            Block(lot, "Lamp Post", Mesh.Cylinder, ParkingPalette.Pole, new Vector3(place.X, 2.3f, place.Y), new Vector3(0.16f, 4.6f, 0.16f), isStatic: true)
                .Owner.AddComponent<BoxCollider>();
            Block(lot, "Lamp Arm", Mesh.Box, ParkingPalette.Pole, new Vector3(place.X, 4.55f, place.Y + inward * 0.5f), new Vector3(0.1f, 0.1f, 1.1f), isStatic: true);
            Block(lot, "Lamp Head", Mesh.RoundedBox(0.2f), ParkingPalette.LampGlow, new Vector3(place.X, 4.45f, place.Y + inward * 1f), new Vector3(0.6f, 0.2f, 0.4f),
                isStatic: true, emission: ParkingPalette.LampGlow);
        }
    }

    static void Trees(SceneObject lot)
    {
        // The fixed seed gives the same trees on each build. Every tree takes three draws in the
        // order x, z, size, so adding or reordering a draw moves the trees after it.
        var random = new Random(7);
        for (int i = 0; i < 22; i++)
        {
            bool north = i % 2 == 0;
            float x = -30f + i * 2.9f + (float)random.NextDouble();
            // Puts the trunk 4 to 8 m beyond the asphalt, so z is between 19.4 and 23.4 on either
            // side, clear of the hedge, which ends at 16.6.
            float z = (north ? 1f : -1f) * (HalfDepth + 4f + (float)random.NextDouble() * 4f);
            float size = 2.2f + (float)random.NextDouble() * 1.2f;
            Block(lot, "Trunk", Mesh.Cylinder, ParkingPalette.Trunk, new Vector3(x, 0.9f, z), new Vector3(0.35f, 1.8f, 0.35f), isStatic: true);
            // Raising the centre by 0.45 of the size, a little under the radius, sinks the crown
            // slightly over the trunk's top at 1.8.
            Block(lot, "Crown", Mesh.Sphere, i % 3 == 0 ? ParkingPalette.LeavesLight : ParkingPalette.Leaves, new Vector3(x, 1.8f + size * 0.45f, z), new Vector3(size), isStatic: true);
        }
        foreach (var x in new[] { 30f, -31f })
            for (int j = 0; j < 4; j++)
            {
                float z = -12f + j * 8f;
                Block(lot, "Trunk", Mesh.Cylinder, ParkingPalette.Trunk, new Vector3(x, 0.9f, z), new Vector3(0.35f, 1.8f, 0.35f), isStatic: true);
                Block(lot, "Crown", Mesh.Sphere, ParkingPalette.Leaves, new Vector3(x, 3f, z), new Vector3(2.8f), isStatic: true);
            }
    }

    static void Shop(SceneObject lot)
    {
        Block(lot, "Shop", Mesh.Box, ParkingPalette.Building, new Vector3(6f, 2f, 24f), new Vector3(14f, 4f, 6f), isStatic: true);
        Block(lot, "Shop Roof", Mesh.Box, ParkingPalette.Roof, new Vector3(6f, 4.2f, 24f), new Vector3(14.6f, 0.4f, 6.6f), isStatic: true);
        // The shop's front wall is at z = 24 - 3 = 21, so the window and sign sit just in front of
        // it, facing the car park.
        Block(lot, "Shop Window", Mesh.Box, ParkingPalette.Glass, new Vector3(6f, 1.8f, 20.95f), new Vector3(9f, 1.8f, 0.1f), isStatic: true);
        Block(lot, "Shop Sign", Mesh.Box, ParkingPalette.PlayerCar, new Vector3(6f, 3.4f, 20.9f), new Vector3(6f, 0.7f, 0.1f), isStatic: true);
    }
}
