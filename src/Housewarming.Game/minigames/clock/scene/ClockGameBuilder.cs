using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics2D;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// The clock shooter's root object, as the hub spawns it: the board camera, the controller with its grid points,
/// the walls, the HUD, the sound, score and coin keepers, the level cache filler and the templates. The root
/// carries the <see cref="MiniGameLink"/>; start a level with the controller's StartClockGame (the hub does it through
/// the <see cref="ClockHubController"/> beside it).
/// </summary>
public static class ClockGameBuilder
{
    public const string RootName = "Clock Game";

    /// <summary>Half the board's height in world units: the board spans y −6 … 6.</summary>
    public const float ViewHalfHeight = 6f;

    const float WallSide = 10.3f, WallThickness = 0.26f;

    // Five columns by four rows: more points than an Endless board's fifteen clocks, and far enough apart that
    // the biggest random clocks never touch.
    static readonly float[] GridColumns = [-8f, -4f, 0f, 4f, 8f];
    static readonly float[] GridRows = [4.4f, 2f, -0.4f, -3f];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        using var build = world.BeginBuild();
        var root = new SceneObject(world, RootName, parent);
        var link = root.AddComponent<MiniGameLink>();

        var cameraObject = new SceneObject(world, "Board Camera", root);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = ViewHalfHeight;
            c.NearClipPlane = 0.1f;
            c.FarClipPlane = 50f;
            // Drawn over whatever else is on (the hidden home world's camera, say).
            c.Depth = 10f;
            c.BackgroundColor = ClockPalette.Themes[0];
        });
        // The walls' outer edges with a little air; the tallest level and the top and bottom walls fit in ±6.
        cameraObject.AddComponent<BoardShake>();
        cameraObject.AddComponent<BoardCameraFit>(f =>
        {
            f.minHalfHeight = ViewHalfHeight;
            f.minHalfWidth = WallSide + WallThickness * 0.5f + 0.25f;
        });

        var managerObject = new SceneObject(world, "Game Manager", root);
        for (int row = 0; row < GridRows.Length; row++)
            for (int col = 0; col < GridColumns.Length; col++)
                new SceneObject(world, $"Grid {row * GridColumns.Length + col + 1}", managerObject)
                    .Transform.LocalPosition = new Vector3(GridColumns[col], GridRows[row], 0f);

        var walls = BuildWalls(root);
        var templates = new SceneObject(world, "Templates", root);
        templates.SetActive(false);

        var game = managerObject.AddComponent<GameManager>(g =>
        {
            g.boardCamera = camera;
            g.colors = ClockPalette.Themes;
            g.walls = walls;
            g.bulletTemplate = ClockTemplates.Bullet(templates);
            g.normalClockTemplate = ClockTemplates.Clock(templates, ClockType.NORMAL);
            g.bigBulletClockTemplate = ClockTemplates.Clock(templates, ClockType.BIG_BULLET);
            g.fillGridClockTemplate = ClockTemplates.Clock(templates, ClockType.FILL_GRID);
            g.speedUpClockTemplate = ClockTemplates.Clock(templates, ClockType.SPEED_UP);
            g.speedDownClockTemplate = ClockTemplates.Clock(templates, ClockType.SPEED_DOWN);
            g.wallClockTemplate = ClockTemplates.Clock(templates, ClockType.WALL);
            g.passLevelParticle = ClockTemplates.Burst(templates, "Pass Burst", 70, 7f, 0.22f, Color.White, ClockPalette.Gold.WithAlpha(0f), 1.4f);
            g.passLevelWithStarParticle = ClockTemplates.Burst(templates, "Star Pass Burst", 120, 9f, 0.3f, ClockPalette.Gold, Color.White.WithAlpha(0f), 1.8f);
            // The pass confetti flies over the hub's win dialog and its dim, not under them.
            g.passLevelParticle.RequireComponent<ParticleBurst>().OverUi = true;
            g.passLevelWithStarParticle.RequireComponent<ParticleBurst>().OverUi = true;
            g.hitParticle = ClockTemplates.Burst(templates, "Hit Burst", 14, 3.2f, 0.16f, Color.White, Color.White.WithAlpha(0f), 0.45f);
            g.missMarkerTemplate = ClockTemplates.MissMarker(templates);
            g.shake = cameraObject.RequireComponent<BoardShake>();
            g.gameOverParticle = ClockTemplates.Burst(templates, "Game Over Burst", 50, 4f, 0.26f, ClockPalette.BulletRim, ClockPalette.BulletRim.WithAlpha(0f), 1.4f);
        });
        managerObject.AddComponent<LevelManager>();
        managerObject.AddComponent<ClockHubController>(c => c.Game = game);

        new SceneObject(world, "Level Scroller", root).AddComponent<LevelScroller>();

        var aim = new SceneObject(world, "Aim Marker", root);
        var ringObject = new SceneObject(world, "Aim Ring", aim);
        var ring = ringObject.AddComponent<Sprite2D>(s =>
        {
            s.Shape = SpriteShape.Ring;
            s.Thickness = 0.1f;
            s.Color = Color.White.WithAlpha(0.75f);
            s.SortingOrder = 0;
        });
        ringObject.SetActive(false);
        aim.AddComponent<AimMarker>(a => { a.game = game; a.ring = ring; });
        BuildKeepers(root);
        var hud = ClockHudBuilder.Build(root, game, link, camera);
        game.gameplayUI = hud;
        return root;
    }

    /// <summary>The four walls just inside the screen, above the bottom strip where bullets are already lost.</summary>
    static SceneObject BuildWalls(SceneObject root)
    {
        var walls = new SceneObject(root.World, "Walls", root);
        const float side = WallSide, top = 5.75f, bottom = -4.4f, thickness = WallThickness;
        float height = top - bottom;
        Wall(walls, BulletController.LeftWall, new Vector2(-side, (top + bottom) * 0.5f), new Vector2(thickness, height + thickness));
        Wall(walls, BulletController.RightWall, new Vector2(side, (top + bottom) * 0.5f), new Vector2(thickness, height + thickness));
        Wall(walls, BulletController.TopWall, new Vector2(0f, top), new Vector2(side * 2f + thickness, thickness));
        Wall(walls, BulletController.BottomWall, new Vector2(0f, bottom), new Vector2(side * 2f + thickness, thickness));
        walls.SetActive(false);
        return walls;
    }

    static void Wall(SceneObject walls, string tag, Vector2 centre, Vector2 size)
    {
        var wall = new SceneObject(walls.World, tag, walls) { Tag = tag };
        wall.Transform.LocalPosition = new Vector3(centre, 0f);
        wall.AddComponent<BoxTrigger2D>(b => b.Size = size);
        wall.AddComponent<Sprite2D>(s =>
        {
            s.Shape = SpriteShape.RoundedRect;
            s.Size = size;
            s.CornerRadius = size.X < size.Y ? size.X * 0.5f : size.Y * 0.5f;
            s.Color = ClockPalette.Wall;
            s.SortingOrder = 0;
        });
    }

    static void BuildKeepers(SceneObject root)
    {
        var world = root.World;
        var sound = new SceneObject(world, "Clock Sound", root);
        sound.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        sound.AddComponent<SoundManager1>(s =>
        {
            s.button = new Sound(ClockSounds.Button);
            s.hitNormalClock = new Sound(ClockSounds.HitNormalClock);
            s.hitUnNormalClock = new Sound(ClockSounds.HitUnNormalClock);
        });
        new SceneObject(world, "Clock Score", root).AddComponent<ScoreManager>();
        new SceneObject(world, "Clock Coins", root).AddComponent<CoinManager>();
    }
}
