using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Hub;
using static Housewarming.Game.Minigames.Arcade.Basketball.Scene.BasketParts;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// The basketball game's root object, as the hub spawns it: the thrower's camera and the sun, the gym with its
/// dead zone, the spawn point, the manager with the court that puts up each level's hoops, the HUD and the
/// templates. The root carries the <see cref="MiniGameLink"/>; start a level through the controller.
/// </summary>
public static class BasketGameBuilder
{
    public const string RootName = "Basketball Game";

    /// <summary>Where the player's eye is, and where the ball waits in front of it.</summary>
    public static readonly Vector3 EyePosition = new(0f, 1.6f, -2f);
    public static readonly Vector3 SpawnPosition = new(0f, 1.3f, 0.1f);
    // Tilted up, so a high throw stays in view from the ball's rest to the rim.
    static readonly Vector3 LookAt = new(0f, 2.9f, 5f);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        using var build = world.BeginBuild();
        var root = world.Create(RootName, parent);
        var link = root.AddComponent<MiniGameLink>();

        var eye = Empty(root, "Court Camera", EyePosition);
        eye.Transform.LookAt(LookAt);
        var camera = eye.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.NearClipPlane = 0.05f;
            c.FarClipPlane = 80f;
            // Drawn over the hidden home's camera.
            c.Depth = 10f;
            c.BackgroundColor = BasketPalette.Sky;
        });
        var sun = Empty(root, "Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 1.05f);

        var deadZone = BasketCourtScenery.Build(root);
        var spawn = Empty(root, "Spawn Point", SpawnPosition);
        var stands = Empty(root, "Stands");
        var hoops = Empty(root, "Hoops");

        var templates = Empty(root, "Templates");
        templates.SetActive(false);
        var ball = BasketTemplates.Ball(templates, BasketSounds.Bounces);
        var burst = BasketTemplates.Burst(templates, "Basket Burst", 70, 3.6f, BasketPalette.Burst, BasketPalette.BoardMark.WithAlpha(0f), 80f, 4f);

        var managerObject = Empty(root, "Game Manager");
        var manager = managerObject.AddComponent<Basketball_game_manager>(m =>
        {
            m.LevelDetails = BasketLevels.Details;
            m.spawn_point = spawn;
            m.ball_template = ball;
            m.hoops_root = hoops;
            m.hubLink = link;
            // The first level opens on its nearest hoop.
            m.nearest_first_levels = 1;
        });
        managerObject.AddComponent<BasketAimHelp>(h => { h.manager = manager; h.levels = BasketLevels.Help; });
        var sound = OneShot.Make(templates);
        // A basket's swish can still be sounding when the next ball misses.
        managerObject.AddComponent<SharedPools>(p => { p.prewarm = sound; p.prewarmCount = 2; });
        var hud = BasketHudBuilder.Build(root, manager, link, camera);
        hud.scoreboard = root.Find("Gym/Scoreboard");
        var popup = BasketHudBuilder.ScorePopup(hud, camera);
        // A miss stays up long enough to read, well into the next ball's wait.
        var missPopup = BasketHudBuilder.ScorePopup(hud, camera, "Miss Popup", BasketPalette.Miss, 84f, seconds: 2f);
        deadZone.miss_text_template = missPopup;
        deadZone.sound_template = sound;
        var stand = BasketTemplates.Stand(templates);
        var hoop = BasketTemplates.Hoop(templates, popup, burst, sound);
        var court = managerObject.AddComponent<BasketCourt>(c =>
        {
            c.layouts = BasketLevels.Hoops;
            c.help = BasketLevels.Help;
            c.stand_template = stand;
            c.hoop_template = hoop;
            c.stands_root = stands;
            c.hoops_root = hoops;
        });
        managerObject.AddComponent<BasketballHubController>(c => { c.manager = manager; c.court = court; c.hud = hud; });
        return root;
    }
}
