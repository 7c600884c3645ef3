using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// The range's scenery, seen from a camera at z = −9.32 looking along +z onto the play plane z = 2: the field
/// and the banks at both ends (all named "Cube", so every miss is caught), the plane behind the play plane
/// that the draw ray always meets, distant hills, drifting clouds, the bow and the ringed target on its post.
/// </summary>
public static class ArcheryRange
{
    public const float PlayZ = 2f;
    public const float GroundTop = -5f;

    /// <summary>The front of the draw plane: just behind the play plane, out of reach of flying arrows.</summary>
    public const float DrawPlaneZ = 2.3f;

    public static readonly Vector3 BowPosition = new(-8f, -1.5f, PlayZ);
    public static readonly Vector3 TargetStart = new(3f, 0f, PlayZ);

    /// <summary>The target's face is turned this far towards the camera, so its rings read as rings.</summary>
    public const float FaceTurnDegrees = 50f;

    /// <summary>The straw boss's diameter: the target's face reaches half of it above and below its centre.</summary>
    public const float BossDiameter = 3.15f;

    /// <summary>The target's solid: a slab along the face's centre line, where the arrows' plane meets it.</summary>
    public static readonly Vector3 TargetSize = new(0.2f, 2.98f, 0.4f);

    // The boss and its rings are cylinders turned so their round sides look out of the face.
    static readonly Vector3 FacingOut = new(90f, 0f, 0f);

    public static void Scenery(SceneObject root)
    {
        var world = root.World;
        var scenery = new SceneObject(world, "Scenery", root);

        Solid(scenery, rotateArrow.BackstopName, new Vector3(0f, GroundTop - 0.5f, 25f), new Vector3(260f, 1f, 60f), ArcheryPalette.Grass);
        Solid(scenery, rotateArrow.BackstopName, new Vector3(13.5f, 25f, PlayZ), new Vector3(2f, 60f, 6f), ArcheryPalette.StrawShade);
        Solid(scenery, rotateArrow.BackstopName, new Vector3(-15f, 25f, PlayZ), new Vector3(2f, 60f, 6f), ArcheryPalette.StrawShade);

        // The draw ray's catch-all: nothing is drawn for it, and arrows fly in front of it.
        var plane = new SceneObject(world, bowAndArrow.DrawPlaneName, scenery);
        plane.Transform.LocalPosition = new Vector3(0f, 0f, DrawPlaneZ + 0.025f);
        plane.AddComponent<BoxCollider>(b => b.Size = new Vector3(600f, 600f, 0.05f));

        // Bales along the banks and a strip of far field, for depth.
        for (int i = 0; i < 4; i++)
        {
            Deco(scenery, "Bale", Mesh.RoundedBox(0.15f), ArcheryPalette.Straw, new Vector3(12.2f, GroundTop + 0.6f + i * 1.2f, PlayZ + 1.5f), new Vector3(1.6f, 1.2f, 2.2f));
            Deco(scenery, "Bale", Mesh.RoundedBox(0.15f), ArcheryPalette.Straw, new Vector3(-13.7f, GroundTop + 0.6f + i * 1.2f, PlayZ + 1.5f), new Vector3(1.6f, 1.2f, 2.2f));
        }
        Deco(scenery, "Far Field", Mesh.Box, ArcheryPalette.FarGrass, new Vector3(0f, GroundTop - 0.45f, 70f), new Vector3(300f, 1f, 40f));
        Deco(scenery, "Hill", Mesh.Sphere, ArcheryPalette.Hill, new Vector3(-22f, -28f, 75f), new Vector3(70f, 50f, 30f));
        Deco(scenery, "Hill", Mesh.Sphere, ArcheryPalette.FarGrass, new Vector3(28f, -30f, 85f), new Vector3(80f, 52f, 30f));

        // A fence along the back of the field and a few trees beyond it.
        for (int i = 0; i < 13; i++)
            Deco(scenery, "Fence Post", Mesh.Box, ArcheryPalette.Wood, new Vector3(-24f + i * 4f, GroundTop + 0.7f, 14f), new Vector3(0.25f, 1.4f, 0.25f));
        Deco(scenery, "Fence Rail", Mesh.Box, ArcheryPalette.Wood, new Vector3(0f, GroundTop + 1.05f, 14f), new Vector3(50f, 0.18f, 0.12f));
        Deco(scenery, "Fence Rail", Mesh.Box, ArcheryPalette.Wood, new Vector3(0f, GroundTop + 0.55f, 14f), new Vector3(50f, 0.18f, 0.12f));
        float[] trees = [-19f, -11f, -4f, 9f, 16f, 23f];
        for (int i = 0; i < trees.Length; i++)
        {
            float x = trees[i], z = 24f + (i % 3) * 5f, h = 2.6f + (i % 2) * 0.8f;
            Deco(scenery, "Trunk", Mesh.Cylinder, ArcheryPalette.DarkWood, new Vector3(x, GroundTop + h * 0.5f, z), new Vector3(0.5f, h, 0.5f));
            Deco(scenery, "Crown", Mesh.Sphere, i % 2 == 0 ? ArcheryPalette.Hill : ArcheryPalette.Grass, new Vector3(x, GroundTop + h + 1.2f, z), new Vector3(3.2f, 3.4f, 3.2f));
        }

        var sky = new SceneObject(world, "Sky", scenery);
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 16f);
        sky.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1.7f);
        Cloud(sky, new Vector3(-9f, 4.2f, 0f), 0.006f);
        Cloud(sky, new Vector3(-1f, 5.2f, 0f), 0.004f);
        Cloud(sky, new Vector3(7f, 3.8f, 0f), 0.005f);
    }

    public static SceneObject Target(SceneObject root)
    {
        var world = root.World;
        var target = new SceneObject(world, rotateArrow.TargetName, root);
        target.Transform.LocalPosition = TargetStart;
        target.AddComponent<BoxCollider>(b => b.Size = TargetSize);
        target.AddComponent<TargetSway>();

        var face = new SceneObject(world, "Face", target);
        face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, FaceTurnDegrees * MathF.PI / 180f);
        // The target sways, so none of its parts is merged into the still scenery.
        Solids.Create(face, "Boss", Mesh.Cylinder, ArcheryPalette.Straw, new Vector3(0f, 0f, 0.17f), new Vector3(BossDiameter, 0.32f, BossDiameter), FacingOut, isStatic: false);

        // Each ring is painted over exactly its score band along the centre line, where the arrows land.
        var bands = ArcheryScoring.Bands;
        for (int i = bands.Length - 1; i >= 0; i--)
        {
            var (points, below, above) = bands[i];
            int ring = bands.Length - 1 - i;
            // Thin discs, each a little proud of the one outside it; solid, so a fading arrow still blends over them.
            float radius = (above - below) * 0.5f;
            Solids.Create(face, $"Ring {points}", Mesh.Cylinder, ArcheryPalette.Rings[ring], new Vector3(0f, (below + above) * 0.5f, -0.012f * (ring + 1)),
                new Vector3(radius * 2f, 0.012f, radius * 2f), FacingOut, isStatic: false);
        }

        var post = Solids.Create(root, "Target Post", Mesh.Box, ArcheryPalette.Wood, Vector3.Zero, Vector3.One, isStatic: false);
        post.AddComponent<TargetStand>(s => { s.target = target; s.groundY = GroundTop; });
        return target;
    }

    /// <summary>The bow, its limbs drawn as a curve and its string as a line through top, middle and bottom.</summary>
    public static SceneObject Bow(SceneObject root)
    {
        var world = root.World;
        var bow = new SceneObject(world, "Bow", root);
        bow.Transform.LocalPosition = BowPosition;

        var points = new Vector2[15];
        for (int i = 0; i < points.Length; i++)
        {
            float y = 1.43f - (1.43f + 1.32f) * i / (points.Length - 1);
            float u = (y - 0.055f) / 1.375f;
            points[i] = new Vector2(-0.44f + 0.52f * (1f - u * u), y);
        }
        var limbs = new SceneObject(world, "Limbs", bow);
        limbs.AddComponent<Sprite2D>(s =>
        {
            s.Shape = SpriteShape.Line;
            s.Points = points;
            s.Thickness = 0.13f;
            s.Color = ArcheryPalette.BowWood;
            s.SortingOrder = 20;
        });
        var grip = new SceneObject(world, "Grip", bow);
        grip.Transform.LocalPosition = new Vector3(0.06f, -0.03f, 0f);
        grip.AddComponent<Sprite2D>(s =>
        {
            s.Shape = SpriteShape.RoundedRect;
            s.Size = new Vector2(0.2f, 0.56f);
            s.CornerRadius = 0.08f;
            s.Color = ArcheryPalette.Grip;
            s.SortingOrder = 21;
        });

        // The string's points are in this holder's space, two units behind the bow, so z = 2 is the bow's plane.
        var bowString = new SceneObject(world, "Bow String", bow);
        bowString.Transform.LocalPosition = new Vector3(0f, 0f, -PlayZ);
        bowString.AddComponent<LineRenderer>(l =>
        {
            l.UseWorldSpace = false;
            l.Width = 0.05f;
            l.Color = ArcheryPalette.String;
        });
        return bow;
    }

    static void Solid(SceneObject parent, string name, Vector3 at, Vector3 size, Color color) =>
        Deco(parent, name, Mesh.Box, color, at, size).AddComponent<BoxCollider>();

    static SceneObject Deco(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 scale) =>
        Solids.Create(parent, name, mesh, color, at, scale);

    static void Cloud(SceneObject sky, Vector3 at, float speed)
    {
        var cloud = new SceneObject(sky.World, "Cloud", sky);
        cloud.Transform.LocalPosition = at;
        cloud.AddComponent<cloudMove>(c => c.speed = speed);
        Puff(cloud, new Vector3(0f, 0f, 0f), 1.3f);
        Puff(cloud, new Vector3(-1.0f, -0.25f, 0.1f), 0.9f);
        Puff(cloud, new Vector3(1.1f, -0.2f, 0.1f), 1.0f);
    }

    static void Puff(SceneObject cloud, Vector3 at, float size) =>
        Solids.Create(cloud, "Puff", Mesh.Sphere, new Material(ArcheryPalette.Cloud) { Emission = new Color(0.35f, 0.35f, 0.35f) }, at,
            new Vector3(size * 1.4f, size, size), isStatic: false);
}
