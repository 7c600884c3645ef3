namespace Housewarming.Game.Minigames.Parking;

/// <summary>The tags and object names the parking pieces find each other by.</summary>
public static class ParkingTags
{
    /// <summary>The player's vehicle: its body and main collider.</summary>
    public const string ParkingVehicle = "ParkingVehicle";
    public const string Trailer = "Trailer";
    /// <summary>The small colliders at the vehicle's nose and tail.</summary>
    public const string Front = "Front";
    public const string Back = "Back";
    /// <summary>What a parked car's alarm reacts to besides the player's vehicle.</summary>
    public const string Player = "Player";
    /// <summary>The level object that carries the level's controller.</summary>
    public const string Manager = "Manager";
    /// <summary>The parking spot marker the guide arrow points at.</summary>
    public const string ParkPlace = "ParkPlace";
    /// <summary>The guide arrow.</summary>
    public const string Helper = "Helper";

    public const string TurnAroundObject = "turnarround";
    public const string ParkingForwardChild = "ParkingForward";
    public const string ParkingReverseChild = "ParkingReverse";
    public const string CameraTarget = "CameraTarget";
    public const string ReverseCameraTarget = "ReverseCameraTarget";
    /// <summary>The stand-alone garage scene, where the guide arrow has nothing to point at.</summary>
    public const string GarageScene = "Garage";
}
