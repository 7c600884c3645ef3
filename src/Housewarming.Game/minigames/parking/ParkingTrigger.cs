using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>One corner volume of the parking spot: its flag is set while the vehicle (or its trailer) covers it.</summary>
public sealed class ParkingTrigger : Component, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>1 … 4: which of the controller's flags t0 … t3 this corner drives.</summary>
    public int tNum;
    public ParkingManager? tManager;

    public void OnTriggerStay(Collider other)
    {
        if (IsVehicle(other)) SetFlag(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsVehicle(other)) SetFlag(false);
    }

    static bool IsVehicle(Collider other) => other.CompareTag(ParkingTags.ParkingVehicle) || other.CompareTag(ParkingTags.Trailer);

    void SetFlag(bool covered)
    {
        if (tManager is null) return;
        switch (tNum)
        {
            case 1: tManager.t0 = covered; break;
            case 2: tManager.t1 = covered; break;
            case 3: tManager.t2 = covered; break;
            case 4: tManager.t3 = covered; break;
        }
    }
}
