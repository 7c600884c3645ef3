using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>A static obstacle (a cone, a barrier, a kerb post): the player's vehicle hitting it counts once per level.</summary>
public sealed class CollisionItem : Component, ICollisionEnterHandler
{
    public ParkingManager? triggerManager;
    /// <summary>Set by the first counted hit; a static obstacle keeps it for the rest of the level.</summary>
    public bool CanCollid;

    protected override void Start() => triggerManager ??= World.FindObjectOfType<ParkingManager>();

    public void OnCollisionEnter(Collision collision)
    {
        if (CanCollid || !collision.CompareTag(ParkingTags.ParkingVehicle) || triggerManager is not { } manager) return;
        CanCollid = true;
        GetComponent<BumpShow>()?.Play();
        if (!ObstacleRules.CountHit(manager)) return;
        manager.MakeOver();
        manager.Controller?.SetActive(false);
        manager.FreezeVehicle(true);
    }
}
