using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Platform.Vehicles;

namespace Housewarming.Game.Tests.Minigames.Parking;

/// <summary>The parking game built as the hub spawns it, on a stage of its own, with the hub's reports counted.</summary>
sealed class ParkingBoard : Stage
{
    public readonly SceneObject Root;
    public readonly LevelLoader Loader;
    public readonly MiniGameLink Link;
    public int Wins;
    public int Losses;

    public ParkingBoard(bool tutorialDone = true)
    {
        if (tutorialDone) World.Prefs.SetInt(ParkingKeys.Tutorial, 1);
        Root = ParkingGameBuilder.Build(World, null);
        Loader = Root.RequireComponent<LevelLoader>();
        Link = Root.RequireComponent<MiniGameLink>();
        Link.Won = () => Wins++;
        Link.Lost = () => Losses++;
        World.Step(Frame);
    }

    public ParkingManager Manager => Loader.triggerManager!;

    public SceneObject Car => World.FindWithTag(ParkingTags.ParkingVehicle)!;

    public WheelVehicleController Controller => Car.RequireComponent<WheelVehicleController>();

    public CarInput CarInput => World.FindObjectOfType<CarInput>()!;

    public PauseMen Menu => World.FindObjectOfType<PauseMen>()!;

    /// <summary>Loads a level and closes its instruction with the information button, as a player does; returns once the car answers.</summary>
    public ParkingBoard Start(int level)
    {
        Loader.LoadLevel(level);
        Run(0.6f);
        Menu.OpenInfoDialgue();
        World.RunUntil(() => CarInput.started, 3f, Frame);
        return this;
    }

    /// <summary>Sets or clears the six park flags, as the spot's volumes would with the car in or out.</summary>
    public void Park(bool parked)
    {
        var m = Manager;
        m.t0 = m.t1 = m.t2 = m.t3 = m.tFront = m.tBack = parked;
    }

    /// <summary>Holds the car parked (all six flags) for <paramref name="seconds"/>.</summary>
    public void StayParked(float seconds)
    {
        double end = World.Clock.Now + seconds;
        while (World.Clock.Now < end - 1e-6)
        {
            Park(true);
            Step();
        }
    }

    /// <summary>Puts the car (still) where it would stand on the level's spot, turned by <paramref name="turn"/> degrees.</summary>
    public void PlaceOnSpot(float turn = 0f)
    {
        var spot = World.FindWithTag(ParkingTags.ParkPlace)!.Transform;
        var body = Car.RequireComponent<Engine.Physics.Rigidbody>();
        body.Position = spot.Position;
        body.Rotation = spot.Rotation * System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, turn * MathF.PI / 180f);
        body.Velocity = System.Numerics.Vector3.Zero;
    }

    public bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    public void Step() => World.Step(Frame);
}
