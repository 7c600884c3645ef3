using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Ads.Scene;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>
/// The car-parking root, as the hub spawns it: the loader with its levels (all inactive until one is loaded),
/// the car park, the sun, the chase camera with its presets and free view, the click player, the car template
/// and the HUD. The root carries the <see cref="MiniGameLink"/> and the loader, which is the game's controller;
/// start a level with the loader's LoadLevel.
/// </summary>
public static class ParkingGameBuilder
{
    public const string RootName = "Car Parking";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        using var build = world.BeginBuild();
        var root = new SceneObject(world, RootName, parent);
        root.AddComponent<SceneLookKeeper>();
        root.AddComponent<MiniGameLink>();
        var loader = root.AddComponent<LevelLoader>(l => l.vehicleType = VehicleType.Car);
        ParkingSoundBuilder.Build(world, root);

        var sun = new SceneObject(world, "Parking Sun", root);
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 0.95f);

        var cameraObject = new SceneObject(world, "Chase Camera", root) { Tag = "MainCamera" };
        // Until the chase begins, the whole car park from above.
        cameraObject.Transform.Position = new Vector3(0f, 26f, -30f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 0f));
        cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.FarClipPlane = 200f;
            c.Depth = 10f; // over the hidden home world's camera
            c.BackgroundColor = ParkingPalette.Day.Background;
            c.Enabled = false;
        });
        cameraObject.AddComponent<SmoothFollow>(f => f.offset = CameraManager.PresetOffset);
        cameraObject.AddComponent<CameraMove>(m =>
        {
            m.canDrag = true;
            m.distance = 9f;
            m.minDistance = 4f;
            m.maxDistance = 16f;
            m.yOffset = 0.8f;
            m.pinchSpeed = 0.4f;
            m.yMinLimit = 12;
            m.yMaxLimit = 80;
            m.xLimMin = -360;
            m.xLimMax = 360;
            m.Enabled = false;
        });
        // One camera films every preset: the switch steps through five entries, all of them this camera.
        var camera = cameraObject.GetComponent<Camera>()!;
        var cameras = new SceneObject(world, "Camera Manager", root).AddComponent<CameraManager>(
            m => m.Cams = [camera, camera, camera, camera, camera]);

        ParkingLot.Build(root);
        var templates = new SceneObject(world, "Templates", root);
        templates.SetActive(false);
        loader.Cars = [ParkingVehicles.PlayerCar(templates)];

        var hud = ParkingHudBuilder.Build(root, loader, cameras);
        var levels = new SceneObject(world, "Levels", root);
        var layouts = ParkingLevels.All;
        loader.Levels = new SceneObject[layouts.Length];
        for (int i = 0; i < layouts.Length; i++) loader.Levels[i] = ParkingLevelBuilder.Build(levels, i, layouts[i], hud, cameraObject);
        return root;
    }
}
