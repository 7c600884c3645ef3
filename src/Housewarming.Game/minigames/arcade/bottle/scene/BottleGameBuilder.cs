using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Platform.Look;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// The bottle shooter's root object, as the hub spawns it: the player's eye with the look control and the gun,
/// the gallery, one inactive layout per level, the effect pool and shot marks, and the HUD. The root carries the
/// <see cref="MiniGameLink"/>; start a level with the manager's StartLevel.
/// </summary>
public static class BottleGameBuilder
{
    public const string RootName = "Bottle Shooter";
    public const string RigName = "Player Rig";
    public const string PlayerName = "Player";

    /// <summary>Where the player's eye is.</summary>
    public static readonly Vector3 Eye = new(0f, 1.55f, 0f);

    public const float MagazineSize = 5f;
    public const float ShootRange = 40f;

    public static SceneObject Build(World world, SceneObject? parent, IReadOnlyList<LevelLayout>? levels = null)
    {
        levels ??= BottleLevels.All;
        using var build = world.BeginBuild();
        var root = new SceneObject(world, RootName, parent);
        var link = root.AddComponent<MiniGameLink>();
        // Arrow keys turn at 37.5 degrees a second: slow enough to settle on a far bottle.
        var axes = root.AddComponent<TouchLookAxes>(a => a.KeyUnitsPerSecond = 2.5f);

        var rig = new SceneObject(world, RigName, root);
        rig.Transform.LocalPosition = Eye;
        var view = rig.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 45f;
            c.NearClipPlane = 0.05f;
            c.FarClipPlane = 60f;
            // Drawn over whatever else is on (the hidden home world's camera, say).
            c.Depth = 10f;
            c.BackgroundColor = BottlePalette.Backdrop;
        });
        rig.AddComponent<MouseLook>(m =>
        {
            m.lookAxes = axes;
            m.minimumX = -60f;
            m.maximumX = 60f;
            m.minimumY = -30f;
            m.maximumY = 35f;
        });

        var player = new SceneObject(world, PlayerName, rig);
        player.Transform.LocalPosition = new Vector3(0.12f, -0.1f, 0.36f);
        // Turned a little inwards, so the side of the gun shows.
        player.Transform.LocalEulerAngles = new Vector3(0f, -11f, 0f);
        player.Transform.LocalScale = new Vector3(0.72f);
        var audio = player.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        var anim = player.AddComponent<Animator>(a => a.Controller = BottleGun.Controller());
        var muzzle = BottleGun.Model(player);

        var managerObject = new SceneObject(world, "Game Manager", root);
        var manager = managerObject.AddComponent<BottleShooterManager>(m => { m.Player = player; m.link = link; });
        var pool = new SceneObject(world, "Effects", root).AddComponent<SharedPools>();
        var templates = new SceneObject(world, "Templates", root);
        templates.SetActive(false);
        var shatter = BottleTemplates.Shatter(templates, floorY: 0f);
        pool.prewarm = shatter;
        // One burst per bottle of the fullest level: however fast they go, the pool never has to make another.
        pool.prewarmCount = Math.Max(pool.prewarmCount, MostBottles(levels));

        BottleRange.Build(root);
        var levelsRoot = new SceneObject(world, "Levels", root);
        var layouts = new SceneObject[levels.Count];
        var details = new LevelCharacteristics[levels.Count];
        for (int i = 0; i < levels.Count; i++)
        {
            layouts[i] = BottleRange.Level(levelsRoot, i, levels[i], shatter, pool, manager);
            details[i] = new LevelCharacteristics(levels[i].BottlesToShoot, levels[i].Bullets);
        }
        manager.Levels = layouts;
        manager.LevelDetails = details;

        var marks = BottleTemplates.Marks(root, 16);
        var gun = player.AddComponent<GunController>(g =>
        {
            g.ShootRange = ShootRange;
            g.perMagzineBullets = MagazineSize;
            g.Muzzle = muzzle;
            g.Fireclip = BottleSounds.Fire;
            g.Reloadclip = BottleSounds.Reload;
            g.Emptyclip = BottleSounds.Empty;
            g.Missclip = BottleSounds.Miss;
            g.anim = anim;
            g.MyAudio = audio;
            g.manager = manager;
            g.marks = marks;
            // Frozen until the hub starts a level, so an empty gun never counts as a spent one.
            g.StopShooting = true;
        });
        rig.AddComponent<ViewKick>(k => { k.view = view; k.gun = gun; });
        BottleHudBuilder.Build(root, manager, gun, link);
        return root;
    }

    static int MostBottles(IReadOnlyList<LevelLayout> levels)
    {
        int most = 0;
        foreach (var level in levels)
        {
            int bottles = 0;
            foreach (var shelf in level.Shelves) bottles += shelf.Bottles.Length;
            most = Math.Max(most, bottles);
        }
        return most;
    }
}
