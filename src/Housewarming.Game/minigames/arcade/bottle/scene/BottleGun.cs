/*
 * Assembles a pistol, hand and sleeve from simple meshes and supplies the animator states that
 * move them. Model and Controller never call each other: they meet through the part names, since
 * the clips address objects by name. BottleGameBuilder puts the controller and the model on the
 * same player object, then hands the muzzle flash that Model returns to GunController. Positions
 * are local to the model, with y up and z running forward along the barrel, so the offsets in the
 * clips use the same axes as the part placements.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// The pistol in the player's hand, seen from behind at the lower right of the view: slide, barrel, sights,
/// a wooden grip with its magazine, the hand and sleeve; the muzzle flash at the barrel's end; and the
/// animator's kick on a shot and dip on a reload.
/// </summary>
public static class BottleGun
{
    /// <summary>
    /// Both the built objects and the clip keys take their names from these constants; a literal in
    /// one place would leave a clip with nothing to move after a rename.
    /// </summary>
    public const string ModelPart = "Gun Model";
    public const string MagazinePart = "Magazine";

    static readonly Color Skin = Color.FromHex("#E9B48E");
    static readonly Color Sleeve = Color.FromHex("#3D6FB8");

    /// <summary>Builds the model under <paramref name="gun"/>; returns the muzzle flash, hidden.</summary>
    public static SceneObject Model(SceneObject gun)
    {
        var world = gun.World;
        var model = new SceneObject(world, ModelPart, gun);
        Part(model, "Slide", Mesh.RoundedBox(0.15f), BottlePalette.GunMetal, new(0f, 0.035f, 0.06f), new(0.05f, 0.05f, 0.26f));
        Part(model, "Frame", Mesh.RoundedBox(0.1f), BottlePalette.GunDark, new(0f, -0.005f, 0.05f), new(0.046f, 0.04f, 0.22f));
        Part(model, "Barrel", Mesh.Cylinder, BottlePalette.GunDark, new(0f, 0.035f, 0.2f), new(0.026f, 0.03f, 0.026f), new(90f, 0f, 0f));
        Part(model, "Front Sight", Mesh.Box, BottlePalette.GunDark, new(0f, 0.066f, 0.17f), new(0.008f, 0.014f, 0.012f));
        Part(model, "Rear Sight", Mesh.Box, BottlePalette.GunDark, new(0f, 0.066f, -0.055f), new(0.034f, 0.014f, 0.012f));
        Part(model, "Trigger Guard", Mesh.Torus(0.2f), BottlePalette.GunDark, new(0f, -0.04f, 0.035f), new(0.05f, 0.05f, 0.05f), new(0f, 0f, 90f));
        // Grip, magazine base and hand share the lean of -14 degrees; changing it on one alone
        // would pull the fingers or the magazine out of line with the grip.
        Part(model, "Grip", Mesh.RoundedBox(0.2f), BottlePalette.GunWood, new(0f, -0.08f, -0.035f), new(0.048f, 0.13f, 0.062f), new(-14f, 0f, 0f));
        // An untilted pivot carries the tilted base, so the reload clip can slide it straight down
        // in the model's space. As a child of the model it also follows the gun's own dip.
        var magazine = new SceneObject(world, MagazinePart, model);
        magazine.Transform.LocalPosition = new Vector3(0f, -0.15f, -0.05f);
        Part(magazine, "Magazine Base", Mesh.Box, BottlePalette.GunDark, Vector3.Zero, new(0.044f, 0.018f, 0.06f), new(-14f, 0f, 0f));
        Part(model, "Hand", Mesh.RoundedBox(0.3f), Skin, new(0.004f, -0.07f, -0.045f), new(0.066f, 0.09f, 0.08f), new(-14f, 0f, 0f));
        Part(model, "Sleeve", Mesh.Cylinder, Sleeve, new(0.03f, -0.12f, -0.2f), new(0.09f, 0.26f, 0.09f), new(-62f, -8f, 0f));

        var muzzle = new SceneObject(world, "Muzzle", model);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.035f, 0.25f);
        Flash(muzzle, "Flash Core", Mesh.Sphere, BottlePalette.FlashCore, Vector3.Zero, new(0.05f, 0.05f, 0.07f), Vector3.Zero);
        Flash(muzzle, "Flash Forward", Mesh.Cone(), BottlePalette.Flash, new(0f, 0f, 0.05f), new(0.06f, 0.11f, 0.06f), new(90f, 0f, 0f));
        // The turns come to 45, 135, 225 and 315 degrees about the barrel's axis, a diagonal
        // cross, so no spike points straight up at the sights.
        for (int i = 0; i < 4; i++)
            Flash(muzzle, $"Flash Spike {i + 1}", Mesh.Cone(), BottlePalette.Flash, Vector3.Zero, new(0.02f, 0.09f, 0.02f), new(0f, 0f, 45f + i * 90f));
        // Switching off the parent hides core, cone and spikes together, so showing the flash
        // takes only this one object.
        muzzle.SetActive(false);
        return muzzle;
    }

    /// <summary>Idle sway, the kick of a shot and the dip of a reload, on the model and its magazine.</summary>
    public static AnimatorController Controller()
    {
        // Both sines finish whole turns in the 3 second loop, one for y and two for x, so the pose
        // is the same at either end and the loop has no jump. At 0.75 seconds y is at its 0.003
        // peak while x is back at zero.
        var idle = new ProceduralClip("Idle", 3f, loop: true, (pose, t) =>
            pose.Offset(ModelPart, y: 0.003f * MathF.Sin(t / 3f * MathF.Tau), x: 0.002f * MathF.Sin(t / 1.5f * MathF.Tau)));
        var shoot = new KeyframeClip("Shoot")
            .Key(ModelPart, 0f, Vector3.Zero, Vector3.Zero)
            .Key(ModelPart, 0.035f, new Vector3(0f, 0.012f, -0.06f), new Vector3(-16f, 0f, 2f))
            .Key(ModelPart, 0.2f, Vector3.Zero, Vector3.Zero);
        // The magazine's moves are nested inside the dip: it drops from 0.12 to 0.24 seconds,
        // stays out until 0.32 and is home at 0.42, just before the gun starts to rise at 0.45.
        // Retiming one track means checking the other.
        var reload = new KeyframeClip("Reload")
            .Key(ModelPart, 0f, Vector3.Zero, Vector3.Zero)
            .Key(ModelPart, 0.15f, new Vector3(-0.02f, -0.06f, 0f), new Vector3(18f, 0f, -25f))
            .Key(ModelPart, 0.45f, new Vector3(-0.02f, -0.06f, 0f), new Vector3(18f, 0f, -25f))
            .Key(ModelPart, 0.6f, Vector3.Zero, Vector3.Zero)
            .Key(MagazinePart, 0.12f, Vector3.Zero)
            .Key(MagazinePart, 0.24f, new Vector3(0f, -0.14f, 0f))
            .Key(MagazinePart, 0.32f, new Vector3(0f, -0.14f, 0f))
            .Key(MagazinePart, 0.42f, Vector3.Zero);
        // State names here must match between AddState, the triggers and the transitions. Shoot
        // and Reload each have a way back to Idle, and their clips end on zero keys, so the return
        // starts from the rest pose.
        return new AnimatorController()
            .AddState("Idle", idle)
            .AddState("Shoot", shoot)
            .AddState("Reload", reload)
            .OnTrigger("Shoot", "Shoot", 0.02f)
            .OnTrigger("Reload", "Reload", 0.05f)
            .AddTransition("Shoot", "Idle", 0.08f, exitTime: 1f)
            .AddTransition("Reload", "Idle", 0.1f, exitTime: 1f);
    }

    /// <summary>
    /// Takes an unlit material, so the flash keeps its full colour whatever the scene's lighting.
    /// </summary>
    static void Flash(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 size, Vector3 euler) =>
        Solids.Create(parent, name, mesh, new Material(color, unlit: true), at, size, euler, isStatic: false);

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 size, Vector3? euler = null) =>
        Solids.Create(parent, name, mesh, color, at, size, euler, isStatic: false);
}
