namespace Housewarming.Game.Minigames.Parking;

/// <summary>The kind of vehicle a parking level is played with; it picks the family of saved keys.</summary>
public enum VehicleType
{
    Car = 0,
    Bus = 1,
    Truck = 2,
}
