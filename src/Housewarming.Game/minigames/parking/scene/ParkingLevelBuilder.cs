using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Parking;
using static Housewarming.Game.Minigames.Parking.Scene.ParkingParts;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>
/// One level object from its <see cref="ParkingLevelLayout"/>: the controller (tagged "Manager") wired to the HUD,
/// the spot with its four corner volumes and its front and back volumes, the car's start, the parked cars,
/// cones and barriers, and the bot's route. It is built inactive; the loader switches it on.
/// </summary>
public static class ParkingLevelBuilder
{
    /// <summary>Corner volumes sit this far from the spot's middle: a car is in when it reaches all four (±0.45 m of play).</summary>
    public static readonly Vector2 CornerOffset = new(0.6f, 1.8f);
    public const float EndVolumeOffset = 2f;

    public static SceneObject Build(SceneObject parent, int index, ParkingLevelLayout layout, ParkingHudParts hud, SceneObject chaseCamera)
    {
        var world = parent.World;
        var level = new SceneObject(world, $"Level {index + 1}", parent);
        level.SetActive(false);

        var managerObject = new SceneObject(world, "Level Manager", level) { Tag = ParkingTags.Manager };
        var alarm = managerObject.AddComponent<AudioSource>(a => { a.PlayOnAwake = false; a.Clip = ParkingSounds.HitAlert; a.Volume = 0.6f; });

        var spot = new SceneObject(world, "Parking Spot", level) { Tag = ParkingTags.ParkPlace };
        spot.Transform.LocalPosition = layout.Spot.Position;
        spot.Transform.LocalRotation = layout.Spot.Rotation;
        var paint = Block(spot, "Spot Paint", Mesh.Box, ParkingPalette.Spot, new Vector3(0f, 0.015f, 0f), new Vector3(2.5f, 0.02f, 5.3f));
        // A bright frame and a stop bar at the nose's end, so the spot reads from the chase camera.
        Block(spot, "Stop Bar", Mesh.Box, ParkingPalette.PaintYellow, new Vector3(0f, 0.025f, 2.55f), new Vector3(2.3f, 0.02f, 0.2f));

        var manager = managerObject.AddComponent<ParkingManager>(m =>
        {
            m.dayMode = !layout.Night;
            m.dayModeMaterail = ParkingPalette.Day;
            m.nightModeMaterial = ParkingPalette.Night;
            m.skyCamera = chaseCamera.GetComponent<Camera>();
            m.FinishMenu = hud.ResultPanel;
            m.TimerCountMen = hud.CountdownPanel;
            m.CountDownText = hud.CountdownText;
            m.Controller = hud.Controls;
            m.InformationDialogue = hud.InformationDialogue;
            m.ReversePark = !layout.ReverseIn;
            m.CollistionCountText = hud.HitsText;
            m.FinishScoreText = hud.FinishScoreText;
            m.bestTime = hud.BestTimeText;
            m.currentTime = hud.CurrentTimeText;
            m.star1 = hud.Stars[0];
            m.star2 = hud.Stars[1];
            m.star3 = hud.Stars[2];
            m.ParkRenderer = paint;
            m.spotColor = ParkingPalette.Spot;
            m.parkedColor = ParkingPalette.SpotParked;
            m.AlarmSound = alarm;
            m.timeLimit = layout.TimeLimitSeconds > 0;
            m.TimeDownMenu = hud.TimePanel;
            m._text = hud.TimeText;
            m.minutes = layout.TimeLimitSeconds / 60;
            m.seconds = layout.TimeLimitSeconds > 0 ? layout.TimeLimitSeconds % 60 : 59f;
        });

        for (int corner = 0; corner < 4; corner++)
        {
            float x = (corner % 2 == 0 ? -1f : 1f) * CornerOffset.X;
            float z = (corner < 2 ? 1f : -1f) * CornerOffset.Y;
            var volume = Volume(spot, $"Corner {corner + 1}", new Vector3(x, 0.6f, z), new Vector3(0.3f, 1f, 0.3f));
            int number = corner + 1;
            volume.AddComponent<ParkingTrigger>(t => { t.tNum = number; t.tManager = manager; });
        }
        Volume(spot, "Front Volume", new Vector3(0f, 0.6f, EndVolumeOffset), new Vector3(2.2f, 1f, 1f))
            .AddComponent<TriggerFrontBack>(t => { t.manager = manager; t.triggerType = TriggerType.Front; t.turnArround = hud.TurnAround; });
        Volume(spot, "Back Volume", new Vector3(0f, 0.6f, -EndVolumeOffset), new Vector3(2.2f, 1f, 1f))
            .AddComponent<TriggerFrontBack>(t => { t.manager = manager; t.triggerType = TriggerType.Back; t.turnArround = hud.TurnAround; });

        var start = new SceneObject(world, "Car Start", level);
        start.Transform.LocalPosition = layout.Start.Position;
        start.Transform.LocalRotation = layout.Start.Rotation;
        start.AddComponent<CarLoader>();

        var obstacles = new SceneObject(world, "Obstacles", level);
        for (int i = 0; i < layout.ParkedCars.Length; i++)
            ParkingVehicles.ParkedCar(obstacles, $"Parked Car {i + 1}", layout.ParkedCars[i], ParkingPalette.ParkedCars[(i + index * 3) % ParkingPalette.ParkedCars.Length]);
        for (int i = 0; i < layout.Cones.Length; i++) Cone(obstacles, i, layout.Cones[i]);
        for (int i = 0; i < layout.Barriers.Length; i++) Barrier(obstacles, i, layout.Barriers[i]);
        foreach (var item in obstacles.GetComponentsInChildren<CollisionItem>(includeInactive: true)) item.triggerManager = manager;
        foreach (var item in obstacles.GetComponentsInChildren<CollisionItemCar>(includeInactive: true)) item.triggerManager = manager;
        if (layout.Night) LightPools(level);

        level.AddComponent<ParkingRoute>(r => r.legs = layout.Route);
        return level;
    }

    static SceneObject Volume(SceneObject spot, string name, Vector3 position, Vector3 size)
    {
        var volume = new SceneObject(spot.World, name, spot);
        volume.Transform.LocalPosition = position;
        volume.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
        return volume;
    }

    /// <summary>A traffic cone: light enough to knock over, and a hit the first time it is touched.</summary>
    static void Cone(SceneObject parent, int index, Vector2 at)
    {
        var cone = new SceneObject(parent.World, $"Cone {index + 1}", parent);
        cone.Transform.LocalPosition = new Vector3(at.X, 0.36f, at.Y);
        cone.AddComponent<CylinderCollider>(c => { c.Radius = 0.22f; c.Height = 0.72f; });
        cone.AddComponent<Rigidbody>(r => { r.Mass = 4f; r.Drag = 0.5f; r.AngularDrag = 1f; });
        cone.AddComponent<CollisionItem>();
        var body = Block(cone, "Cone Body", Mesh.Cone(0.08f), ParkingPalette.Cone, Vector3.Zero, new Vector3(0.44f, 0.72f, 0.44f));
        // A knocked cone tumbles on its own; the flash and a shiver say it counted.
        cone.AddComponent<BumpShow>(bump => { bump.shell = body.Owner; bump.paint = [body]; bump.swing = 0.04f; });
        Block(cone, "Cone Stripe", Mesh.Cylinder, ParkingPalette.ConeStripe, new Vector3(0f, 0.06f, 0f), new Vector3(0.3f, 0.1f, 0.3f));
    }

    /// <summary>A striped barrier that stays where it is; a hit the first time it is touched.</summary>
    static void Barrier(SceneObject parent, int index, Pose pose)
    {
        var barrier = new SceneObject(parent.World, $"Barrier {index + 1}", parent);
        barrier.Transform.LocalPosition = pose.Position + new Vector3(0f, 0.5f, 0f);
        barrier.Transform.LocalRotation = pose.Rotation;
        barrier.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.4f, 1f, 0.3f));
        barrier.AddComponent<CollisionItem>();
        // The board is its own moving part, so a bump can rock it and flash it; the legs stay put.
        var shell = new SceneObject(parent.World, "Board Shell", barrier);
        var board = Block(shell, "Board", Mesh.Box, ParkingPalette.Barrier, new Vector3(0f, 0.2f, 0f), new Vector3(2.4f, 0.35f, 0.12f));
        for (int s = -1; s <= 1; s++)
            Block(shell, "Stripe", Mesh.Box, ParkingPalette.BarrierStripe, new Vector3(s * 0.75f, 0.2f, 0f), new Vector3(0.25f, 0.36f, 0.14f));
        barrier.AddComponent<BumpShow>(bump => { bump.shell = shell; bump.paint = [board]; bump.swing = 0.06f; });
        Block(barrier, "Leg L", Mesh.Box, ParkingPalette.Pole, new Vector3(-1.05f, -0.2f, 0f), new Vector3(0.1f, 0.6f, 0.5f), isStatic: true);
        Block(barrier, "Leg R", Mesh.Box, ParkingPalette.Pole, new Vector3(1.05f, -0.2f, 0f), new Vector3(0.1f, 0.6f, 0.5f), isStatic: true);
    }

    /// <summary>Warm pools of light under the lamp posts, for the night.</summary>
    static void LightPools(SceneObject level)
    {
        foreach (var place in ParkingLot.LampPlaces)
        {
            float inward = place.Y > 0f ? -1f : 1f;
            var pool = Block(level, "Light Pool", Mesh.Cylinder, ParkingPalette.LightPool, new Vector3(place.X, 0.03f, place.Y + inward * 3.2f), new Vector3(9f, 0.01f, 9f));
            pool.Material.Unlit = true;
        }
    }
}
