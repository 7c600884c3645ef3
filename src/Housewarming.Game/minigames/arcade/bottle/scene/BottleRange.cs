using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// The shooting gallery around the player: a booth with a wooden floor, canvas side walls, a striped backdrop,
/// a counter under the gun, an awning and strings of bulbs; and each level's shelves, rails and crates.
/// Everything a shot can strike has a collider, so a miss leaves its mark.
/// </summary>
public static class BottleRange
{
    public const float HalfWidth = 3.7f;
    public const float BackZ = 11.5f;
    public const float Height = 3.8f;
    public const float RailY = 3.1f;

    /// <summary>How much bigger than a real one every bottle is, so it reads from the counter.</summary>
    public const float BottleSize = 1.35f;

    public static void Build(SceneObject root)
    {
        // Built nearest first: the merged scenery draws in this order, and a software renderer shades far less
        // when what is in front is drawn before what it hides.
        var range = new SceneObject(root.World, "Gallery", root);

        // The counter the player leans on; its top shows at the bottom of the view.
        Solid(range, "Counter Top", BottlePalette.CounterTop, new(0f, 1.03f, 1.05f), new(HalfWidth * 2f, 0.06f, 0.5f));
        Solid(range, "Counter", BottlePalette.Counter, new(0f, 0.5f, 1.1f), new(HalfWidth * 2f, 1f, 0.4f));

        // The awning over the counter, red and white stripes.
        for (int i = 0; i < 8; i++)
            Solid(range, $"Awning {i + 1}", i % 2 == 0 ? BottlePalette.Awning : BottlePalette.AwningLight,
                new(-HalfWidth + 0.4625f + i * 0.925f, 2.75f, 2.2f), new(0.925f, 0.45f, 0.06f), collider: false);

        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "Left" : "Right";
            // Bulbs along each wall, lit on their own.
            for (int i = 0; i < 7; i++)
            {
                var bulb = Solid(range, $"{s} Bulb {i + 1}", BottlePalette.Lamp, new(side * (HalfWidth - 0.15f), 3.3f, 2f + i * 1.5f), new(0.14f), collider: false, mesh: Mesh.Sphere);
                bulb.RequireComponent<MeshRenderer>().Material.Unlit = true;
            }
            Solid(range, $"{s} Wall Trim", BottlePalette.WallTrim, new(side * (HalfWidth - 0.01f), 0.35f, BackZ / 2f), new(0.02f, 0.7f, BackZ + 2f), collider: false);
            Solid(range, $"{s} Wall Rail", BottlePalette.WallTrim, new(side * (HalfWidth - 0.01f), 2.6f, BackZ / 2f), new(0.03f, 0.12f, BackZ + 2f), collider: false);
            Solid(range, $"{s} Wall", BottlePalette.Wall, new(side * (HalfWidth + 0.1f), Height / 2f, BackZ / 2f), new(0.2f, Height, BackZ + 2f));
        }
        Solid(range, "Ceiling", BottlePalette.Ceiling, new(0f, Height + 0.05f, BackZ / 2f), new(HalfWidth * 2f + 0.4f, 0.1f, BackZ + 2f));

        for (int i = 0; i < 6; i++)
            Solid(range, $"Floor Board {i + 1}", BottlePalette.WoodDark, new(-HalfWidth + 0.53f + i * 1.06f, 0.002f, BackZ / 2f), new(0.04f, 0.01f, BackZ + 2f), collider: false);
        Solid(range, "Floor", BottlePalette.Floor, new(0f, -0.05f, BackZ / 2f), new(HalfWidth * 2f, 0.1f, BackZ + 2f));

        // The backdrop: painted targets over lighter stripes on dark green boards, a red trim at the bottom.
        for (int i = 0; i < 3; i++)
        {
            float x = -2.3f + i * 2.3f;
            Disc(range, $"Target {i + 1} Eye", Color.White, new(x, 2.85f, BackZ - 0.05f), 0.26f);
            Disc(range, $"Target {i + 1} Ring", BottlePalette.WallTrim, new(x, 2.85f, BackZ - 0.04f), 0.54f);
            Disc(range, $"Target {i + 1}", Color.White, new(x, 2.85f, BackZ - 0.03f), 0.8f);
        }
        Solid(range, "Backdrop Trim", BottlePalette.WallTrim, new(0f, 0.25f, BackZ - 0.03f), new(HalfWidth * 2f, 0.5f, 0.04f), collider: false);
        for (int i = 0; i < 5; i++)
            Solid(range, $"Backdrop Stripe {i + 1}", BottlePalette.BackdropStripe, new(-HalfWidth + 0.74f + i * 1.48f, Height / 2f, BackZ - 0.01f), new(0.5f, Height, 0.02f), collider: false);
        Solid(range, "Backdrop", BottlePalette.Backdrop, new(0f, Height / 2f, BackZ + 0.1f), new(HalfWidth * 2f, Height, 0.2f));
    }

    /// <summary>The shelves and crates of one level, under its inactive layout object.</summary>
    public static SceneObject Level(SceneObject levels, int index, LevelLayout layout, SceneObject effect, SharedPools pool, BottleShooterManager manager)
    {
        var world = levels.World;
        var level = new SceneObject(world, $"Level {index + 1}", levels);
        for (int s = 0; s < layout.Shelves.Length; s++)
        {
            var spot = layout.Shelves[s];
            var shelf = new SceneObject(world, $"Shelf {s + 1}", level);
            shelf.Transform.LocalPosition = spot.Top;
            Solid(shelf, "Board", BottlePalette.Wood, new(0f, -0.03f, 0f), new(spot.Width, 0.06f, 0.4f), isStatic: !spot.Moves);
            Solid(shelf, "Board Edge", BottlePalette.WoodDark, new(0f, -0.07f, -0.19f), new(spot.Width, 0.05f, 0.03f), isStatic: !spot.Moves, collider: false);
            if (spot.Moves)
            {
                // Hung from the rail by two rods, so it can slide along it.
                for (int r = 0; r < 2; r++)
                {
                    float x = (r == 0 ? -0.4f : 0.4f) * spot.Width;
                    float length = RailY - spot.Top.Y;
                    Solid(shelf, $"Rod {r + 1}", BottlePalette.Rail, new(x, length / 2f, 0f), new(0.04f, length, 0.04f), isStatic: false, collider: false);
                }
                shelf.AddComponent<ShelfMover>(m => { m.distance = spot.Slide; m.period = spot.Period; m.phase = spot.Phase; });
                Solid(level, $"Rail {s + 1}", BottlePalette.Rail, new(0f, RailY, spot.Top.Z), new(HalfWidth * 2f, 0.08f, 0.08f), collider: false);
            }
            else
            {
                for (int p = 0; p < 2; p++)
                {
                    float x = (p == 0 ? -0.42f : 0.42f) * spot.Width;
                    Solid(shelf, $"Post {p + 1}", BottlePalette.WoodDark, new(x, -spot.Top.Y / 2f, 0.05f), new(0.09f, spot.Top.Y - 0.06f, 0.09f));
                }
            }
            for (int b = 0; b < spot.Bottles.Length; b++)
            {
                var bottle = spot.Bottles[b];
                var glass = BottlePalette.Glass[bottle.Glass % BottlePalette.Glass.Length];
                BottleTemplates.Bottle(shelf, $"Bottle {s + 1}-{b + 1}", bottle.Shape, glass, new(bottle.X, 0f, bottle.Z), bottle.Scale * BottleSize, effect, pool, manager);
            }
        }
        for (int c = 0; c < layout.Crates.Length; c++)
        {
            var crate = layout.Crates[c];
            var obj = new SceneObject(world, $"Crate {c + 1}", level);
            obj.Transform.LocalPosition = crate.Base + new Vector3(0f, crate.Size.Y / 2f, 0f);
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, crate.Yaw * MathF.PI / 180f);
            Solid(obj, "Box", BottlePalette.Crate, Vector3.Zero, crate.Size);
            // Slats across the front and back.
            Solid(obj, "Slat Front", BottlePalette.Wood, new(0f, 0f, -crate.Size.Z / 2f - 0.005f), new(crate.Size.X * 0.95f, crate.Size.Y * 0.18f, 0.02f), collider: false);
            Solid(obj, "Slat Back", BottlePalette.Wood, new(0f, 0f, crate.Size.Z / 2f + 0.005f), new(crate.Size.X * 0.95f, crate.Size.Y * 0.18f, 0.02f), collider: false);
        }
        level.SetActive(false);
        return level;
    }

    static void Disc(SceneObject parent, string name, Color color, Vector3 at, float diameter)
    {
        var disc = Solid(parent, name, color, at, new(diameter, 0.01f, diameter), collider: false, mesh: Mesh.Cylinder);
        disc.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }

    static SceneObject Solid(SceneObject parent, string name, Color color, Vector3 at, Vector3 size, bool isStatic = true, bool collider = true, Mesh? mesh = null)
    {
        var obj = Solids.Create(parent, name, mesh ?? Mesh.Box, color, at, size, isStatic: isStatic);
        if (collider) obj.AddComponent<BoxCollider>();
        return obj;
    }
}
