/*
 * Sets up the main menu world in three steps: the lit lawn with camera, sun and house, then the
 * home sounds, then the canvas with its menu component. The returned menu is not needed here,
 * since MainMenuCanvas has already wired it.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Ads.Scene;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>The main menu: a cosy house on a sunny lawn, with the menu card and its panels over it.</summary>
public static class MainMenuSceneBuilder
{

    public static void Build(World world)
    {
        BuildLawn(world);
        HomeSoundBuilder.Build(world);
        MainMenuCanvas.Build(world);
    }

    static void BuildLawn(World world)
    {
        world.Render.SkyColor = Color.FromHex("#E4F2FF");
        world.Render.AmbientColor = Color.FromHex("#A09080");
        world.Render.AmbientIntensity = 0.6f;
        // The same Sky colour as the camera's background, so the distant lawn fades into it
        // without a visible edge. Change both together.
        world.Render.FogColor = MenuPalette.Sky;
        world.Render.FogDensity = 0.012f;

        var camera = world.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(-3.5f, 3.4f, -9.5f);
        // Aims at the house's depth, z 2, but 1.2 to the side of its x 0, so the house stands off
        // the centre of the view.
        camera.Transform.LookAt(new Vector3(-1.2f, 2f, 2f));
        camera.AddComponent<Camera>(c => { c.BackgroundColor = MenuPalette.Sky; c.FieldOfView = 50f; });

        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, 35f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 0.95f);

        Solids.Create(world, "Lawn", Mesh.Plane, MenuPalette.Grass, new Vector3(0f, 0f, 10f), new Vector3(80f, 1f, 60f));

        CosyHouse.Build(world, new Vector3(0f, 0f, 2f), -15f);
    }
}
