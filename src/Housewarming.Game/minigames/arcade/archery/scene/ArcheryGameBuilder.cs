using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// The archery range's root, as the hub spawns it: the camera that follows each arrow, the sun, the scenery
/// with its catch-all banks and draw plane, the target, the bow with its string and aiming line, the parent for
/// arrows in flight, the HUD, the hub link and the templates. Start a level with the bow's StartArchery (the hub does
/// it through the <see cref="ArcheryHubController"/> beside it).
/// </summary>
public static class ArcheryGameBuilder
{
    public const string RootName = "Archery Game";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        using var build = world.BeginBuild();
        var root = new SceneObject(world, RootName, parent);
        var link = root.AddComponent<MiniGameLink>();

        var cameraObject = new SceneObject(world, "Archery Camera", root);
        cameraObject.Transform.LocalPosition = camMovement.HomePosition;
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 66f;
            c.NearClipPlane = 0.3f;
            c.FarClipPlane = 220f;
            // Drawn over whatever else is on (the hidden home world's camera, say).
            c.Depth = 10f;
            c.BackgroundColor = ArcheryPalette.Sky;
        });
        cameraObject.AddComponent<camMovement>();

        var sun = new SceneObject(world, "Range Sun", root);
        sun.Transform.LocalEulerAngles = new System.Numerics.Vector3(42f, 28f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 0.95f);

        ArcheryRange.Scenery(root);
        var target = ArcheryRange.Target(root);
        var bowObject = ArcheryRange.Bow(root);
        var gameManager = new SceneObject(world, "Game Manager", root);
        var templates = new SceneObject(world, "Templates", root);
        templates.SetActive(false);

        bowObject.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        var bow = bowObject.AddComponent<bowAndArrow>(b =>
        {
            b.levelDetails = ArcheryLevels.Create();
            b.bowString = bowObject.Find("Bow String");
            b.gameManager = gameManager;
            b.target = target;
            b.stringPull = ArcherySounds.StringPull;
            b.stringRelease = ArcherySounds.StringRelease;
            b.arrowSwoosh = ArcherySounds.ArrowSwoosh;
            b.mainCamera = camera;
            b.targetReach = ArcheryRange.BossDiameter * 0.5f;
        });
        bowObject.AddComponent<ArcheryHubController>(c => c.Bow = bow);
        ArcheryHudBuilder.Build(root, bow, link);
        bow.arrowTemplate = ArcheryTemplates.Arrow(templates, bow.pointsTemplate);
        bow.arrowTemplate.RequireComponent<rotateArrow>().bow = bowObject;
        foreach (var label in new[] { bow.pointsTemplate, bow.missTemplate })
            label!.RequireComponent<RisingText>().cam = camera;

        bow.hitBurst = Burst(root, "Hit Puff", ArcheryPalette.Straw, 0.5f * MathF.PI, 70f);
        bow.missBurst = Burst(root, "Miss Puff", ArcheryPalette.Earth, 0f, 50f);

        var hint = new SceneObject(world, "Aim Hint", root);
        hint.AddComponent<LineRenderer>(l => { l.Width = 0.08f; l.Color = ArcheryPalette.Hint; });
        hint.AddComponent<AimHint>(h => h.bow = bow);
        return root;
    }

    /// <summary>A puff that leaves along its up axis turned <paramref name="turn"/> radians about z (a quarter turn: back towards the bow).</summary>
    static ParticleBurst Burst(SceneObject root, string name, Color color, float turn, float spread)
    {
        var obj = new SceneObject(root.World, name, root);
        obj.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, turn);
        return obj.AddComponent<ParticleBurst>(p =>
        {
            p.PlayOnEnable = false;
            p.Count = 18;
            p.StartLifetime = 0.6f;
            p.StartSpeed = 3.5f;
            p.StartSize = 0.14f;
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
            p.Spread = spread;
            p.Gravity = 6f;
        });
    }
}
