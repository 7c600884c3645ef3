using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The parking root's loader: the hub starts a level by its index and continues it after a paid-for loss; the
/// level's controller reports its win or loss back through here. Its levels are inactive until one is loaded.
/// </summary>
public sealed class LevelLoader : Component, IMiniGameController
{
    public VehicleType vehicleType = VehicleType.Car;
    public SceneObject[] Levels = [];
    public ParkingManager? triggerManager;
    public SceneObject? SpawnPoint;
    public int idL;
    /// <summary>Vehicle templates; element 0 is the car every level spawns.</summary>
    public SceneObject[] Cars = [];

    /// <summary>The level being played, or -1.</summary>
    public int CurrentLevel { get; private set; } = -1;

    public void StartLevel(int levNo) => LoadLevel(levNo);

    public void LoadLevel(int id)
    {
        if ((uint)id >= Levels.Length)
            throw new ArgumentOutOfRangeException(nameof(id), id, $"The parking game has {Levels.Length} levels.");
        CurrentLevel = id;
        Levels[id].SetActive(true);
        triggerManager = Levels[id].GetComponentInChildren<ParkingManager>();
    }

    /// <summary>
    /// The paid continue: the controls come back, the vehicle is freed and the hits start again from 0. What the
    /// loss took away comes back too (the level's checks, a clock that had run out), so the level can still be won.
    /// </summary>
    public void Resume()
    {
        var manager = triggerManager;
        if (manager is null) return;
        manager.Controller?.SetActive(true);
        if (World.FindWithTag(ParkingTags.ParkingVehicle)?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        manager.CollisionCount = 0;
        ParkingManager.SetText(manager.CollistionCountText, "0");
        Log(Numbers.Phrase("Car Collision=", manager.CollisionCount));
        manager.Rearm();
    }

    /// <summary>A win, reported to the hub (which counts it).</summary>
    public void levelComplete() => Link?.ReportWin();

    public void levelOver() => Link?.ReportLoss();

    /// <summary>Whether the hub still waits for this attempt's result (false once it has torn the attempt down).</summary>
    public bool AttemptOpen => Link is not { Armed: false };

    MiniGameLink? Link => GetComponent<MiniGameLink>();
}
