/*
 * Assembles the gallery's bottles, the shatter effect and the shot marks from primitive meshes,
 * and wires each to the component that runs it. BottleRange.Level calls Bottle for each spot of a
 * layout, passing in the effect, pool and manager, which Bottle only hands on to BottleExplosion.
 * Shatter returns its object inactive, and Marks leaves each mark inactive under an active holder,
 * so neither shows until something switches it on. A new shape needs an entry in Height, Width and
 * the switch in Bottle, or it falls through to the slim long-necked one.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// The gallery's bottles (origin at the base, sizes in metres at scale 1), the shattered-bottle effect, and the
/// pooled marks and dust of missed shots.
/// </summary>
public static class BottleTemplates
{
    static readonly Color LabelCream = Color.FromHex("#FFF2D6");
    static readonly Color CapRed = Color.FromHex("#D8413A");
    static readonly Color CapGold = Color.FromHex("#E8C050");
    static readonly Color Cork = Color.FromHex("#B88A5A");

    /// <summary>The height of each shape at scale 1.</summary>
    public static float Height(BottleShape shape) => shape switch
    {
        BottleShape.Wine => 0.35f,
        BottleShape.Soda => 0.27f,
        BottleShape.Flask => 0.27f,
        _ => 0.33f,
    };

    /// <summary>The widest part of each shape at scale 1.</summary>
    public static float Width(BottleShape shape) => shape switch
    {
        BottleShape.Wine => 0.1f,
        BottleShape.Soda => 0.09f,
        BottleShape.Flask => 0.16f,
        _ => 0.075f,
    };

    /// <summary>A bottle standing at <paramref name="at"/> (its base) under <paramref name="parent"/>.</summary>
    public static BottleExplosion Bottle(SceneObject parent, string name, BottleShape shape, Color glass, Vector3 at, float scale,
        SceneObject effect, SharedPools pool, BottleShooterManager manager)
    {
        var world = parent.World;
        var bottle = new SceneObject(world, name, parent);
        bottle.Transform.LocalPosition = at;
        // The root carries the scale, so everything below is written in metres at scale 1 and
        // grows from the base. A wine bottle at 1.35 in a layout arrives here as 1.35 * 1.35 =
        // 1.8225 and stands about 0.64 m tall.
        bottle.Transform.LocalScale = new Vector3(scale);
        float height = Height(shape), width = Width(shape);
        bottle.AddComponent<CylinderCollider>(c =>
        {
            c.Radius = width * 0.5f;
            c.Height = height;
            // The origin is at the base, so the cylinder is lifted by half its height to cover the
            // bottle from 0 to its top.
            c.Center = new Vector3(0f, height * 0.5f, 0f);
        });
        // The visible parts get their own child, apart from the collider and BottleExplosion on
        // the root, so the look can be handled without touching those.
        var look = new SceneObject(world, "Glass", bottle);
        switch (shape)
        {
            case BottleShape.Wine:
                Part(look, "Body", Mesh.Cylinder, glass, new(0f, 0.11f, 0f), new(0.1f, 0.22f, 0.1f));
                // Slightly wider than the body, 0.104 against 0.1, so the label stands 2 mm proud
                // of the glass instead of sharing its surface.
                Part(look, "Label", Mesh.Cylinder, LabelCream, new(0f, 0.1f, 0f), new(0.104f, 0.08f, 0.104f));
                Part(look, "Shoulder", Mesh.Sphere, glass, new(0f, 0.22f, 0f), new(0.1f, 0.08f, 0.1f));
                Part(look, "Neck", Mesh.Cylinder, glass, new(0f, 0.29f, 0f), new(0.036f, 0.11f, 0.036f));
                Part(look, "Lip", Mesh.Cylinder, Lighter(glass), new(0f, 0.34f, 0f), new(0.044f, 0.02f, 0.044f));
                break;
            case BottleShape.Soda:
                Part(look, "Body", Mesh.Cylinder, glass, new(0f, 0.075f, 0f), new(0.09f, 0.15f, 0.09f));
                Part(look, "Label", Mesh.Cylinder, Lighter(glass), new(0f, 0.08f, 0f), new(0.094f, 0.05f, 0.094f));
                // Parts are placed by their middles and meet or overlap so no gap shows: the body
                // ends at 0.15, this shoulder spans 0.15 to 0.23, and the neck starts at 0.22.
                Part(look, "Shoulder", Mesh.Cone(0.2f), glass, new(0f, 0.19f, 0f), new(0.09f, 0.08f, 0.09f));
                Part(look, "Neck", Mesh.Cylinder, glass, new(0f, 0.24f, 0f), new(0.034f, 0.04f, 0.034f));
                Part(look, "Cap", Mesh.Cylinder, CapRed, new(0f, 0.262f, 0f), new(0.04f, 0.018f, 0.04f));
                break;
            case BottleShape.Flask:
                Part(look, "Body", Mesh.Sphere, glass, new(0f, 0.08f, 0f), new(0.16f, 0.16f, 0.16f));
                Part(look, "Neck", Mesh.Cylinder, glass, new(0f, 0.19f, 0f), new(0.044f, 0.08f, 0.044f));
                Part(look, "Cork", Mesh.Cylinder, Cork, new(0f, 0.245f, 0f), new(0.038f, 0.05f, 0.038f));
                break;
            // Covers LongNeck and any undefined value, matching the fallback arms of Height and
            // Width, so collider and look agree.
            default:
                Part(look, "Body", Mesh.Cylinder, glass, new(0f, 0.085f, 0f), new(0.075f, 0.17f, 0.075f));
                Part(look, "Label", Mesh.Cylinder, LabelCream, new(0f, 0.09f, 0f), new(0.079f, 0.06f, 0.079f));
                Part(look, "Shoulder", Mesh.Cone(0.22f), glass, new(0f, 0.2f, 0f), new(0.075f, 0.06f, 0.075f));
                Part(look, "Neck", Mesh.Cylinder, glass, new(0f, 0.265f, 0f), new(0.03f, 0.08f, 0.03f));
                Part(look, "Cap", Mesh.Cylinder, CapGold, new(0f, 0.31f, 0f), new(0.034f, 0.016f, 0.034f));
                break;
        }
        // A streak of light down the glass on the side facing the counter.
        float bodyHeight = shape == BottleShape.Flask ? 0.1f : height * 0.45f;
        // The flask has its own numbers because its body is a ball, not a straight cylinder. A
        // wine bottle gets a streak 0.1575 tall centred at 0.105, which stays on its 0.22 body.
        float bodyMiddle = shape == BottleShape.Flask ? 0.085f : height * 0.3f;
        // Negative Z faces the player, who looks along +z. At 0.47 of the width the thin box sits
        // almost at the glass surface, which is at 0.5 in the middle and curves back to the side.
        Solids.Create(look, "Shine", Mesh.Box, new Material(Color.Lerp(glass, Color.White, 0.75f), unlit: true),
            new Vector3(-width * 0.22f, bodyMiddle, -width * 0.47f), new Vector3(width * 0.13f, bodyHeight, 0.004f), isStatic: false);
        return bottle.AddComponent<BottleExplosion>(b =>
        {
            b.bottleExplosion = effect;
            b.glassColor = glass;
            b.effects = pool;
            b.manager = manager;
            b.glass = look;
        });
    }

    /// <summary>The shattered bottle: pieces, a glitter of glass and the breaking sound.</summary>
    public static SceneObject Shatter(SceneObject holder, float floorY)
    {
        var world = holder.World;
        var effect = new SceneObject(world, "Shattered Bottle", holder);
        effect.AddComponent<AudioSource>(a => a.Clip = BottleSounds.Shatter);
        var glitter = new SceneObject(world, "Glitter", effect);
        glitter.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        glitter.AddComponent<ParticleBurst>(p =>
        {
            p.Count = 26;
            p.StartSpeed = 2.6f;
            p.StartSize = 0.03f;
            p.StartLifetime = 0.6f;
            p.StartColor = Color.White;
            // The same eight-digit form with alpha 00, so the glitter fades out instead of
            // vanishing at full strength.
            p.EndColor = Color.FromHex("#BFF6FF00");
            p.Gravity = 5f;
            p.Spread = 180f;
        });
        var pieces = new MeshRenderer[12];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = new SceneObject(world, $"Piece {i + 1}", effect);
            // The remainder picks one of three forms, two flat slabs and a cone, so the 12 pieces
            // hold four of each. Positions are not set here.
            piece.Transform.LocalScale = (i % 3) switch
            {
                0 => new Vector3(0.05f, 0.06f, 0.012f),
                1 => new Vector3(0.035f, 0.07f, 0.035f),
                _ => new Vector3(0.04f, 0.03f, 0.012f),
            };
            // The lambda captures the loop variable itself, so it must run during this call; run
            // later, it would see a changed i. The test for 1 has to match the cone's size above.
            pieces[i] = piece.AddComponent<MeshRenderer>(r => r.Mesh = i % 3 == 1 ? Mesh.Cone() : Mesh.Box);
        }
        // The floor height is passed in because the effect is built apart from any level and
        // cannot read it from its parent.
        effect.AddComponent<ShatterEffect>(s => { s.pieces = pieces; s.FloorY = floorY; });
        effect.SetActive(false);
        return effect;
    }

    /// <summary>The pooled dents that missed shots leave, and their puff of dust.</summary>
    public static ShotMarks Marks(SceneObject parent, int count)
    {
        var world = parent.World;
        var holder = new SceneObject(world, "Shot Marks", parent);
        var marks = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            var mark = new SceneObject(world, $"Shot Mark {i + 1}", holder);
            // Dent and rim share a centre, and the dent is thicker, 0.004 against 0.002, so it
            // stands 1 mm out of the wider rim and is not hidden by it. Both are thin along local
            // Y, the axis to point away from the struck surface.
            Solids.Create(mark, "Dent", Mesh.Cylinder, new Material(BottlePalette.Mark, unlit: true), Vector3.Zero, new Vector3(0.07f, 0.004f, 0.07f), isStatic: false);
            Solids.Create(mark, "Rim", Mesh.Cylinder, new Material(Color.FromHex("#D9C3A0"), unlit: true), Vector3.Zero, new Vector3(0.11f, 0.002f, 0.11f), isStatic: false);
            mark.SetActive(false);
            marks[i] = mark;
        }
        var dust = new SceneObject(world, "Shot Dust", holder);
        var burst = dust.AddComponent<ParticleBurst>(p =>
        {
            // The dust object stays active, so playing on enable is turned off to keep a puff from
            // going up before any shot.
            p.PlayOnEnable = false;
            p.Count = 12;
            p.StartSpeed = 1.4f;
            p.StartSize = 0.035f;
            p.StartLifetime = 0.45f;
            p.StartColor = Color.FromHex("#E8D3B0");
            p.EndColor = Color.FromHex("#E8D3B000");
            p.Gravity = 2f;
            p.Spread = 60f;
        });
        // The marks share this one burst, so dust is not pooled per mark. A count of 0 gives an
        // empty array, and a negative one throws above.
        return holder.AddComponent<ShotMarks>(m => { m.marks = marks; m.dust = burst; });
    }

    static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.35f);

    /// <summary>
    /// Never static, since a bottle may stand on a sliding shelf and has to move with it.
    /// </summary>
    static void Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 size) =>
        Solids.Create(parent, name, mesh, color, at, size, isStatic: false);
}
