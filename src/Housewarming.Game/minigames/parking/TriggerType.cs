namespace Housewarming.Game.Minigames.Parking;

/// <summary>Which end of the parking spot a front/back volume marks.</summary>
public enum TriggerType
{
    Front = 0,
    Back = 1,
}
