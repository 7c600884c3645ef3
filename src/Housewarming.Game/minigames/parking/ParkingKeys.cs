using System.Globalization;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The parking game's saved keys. Several come in one family per vehicle kind: the vehicle word ("Car", "Bus",
/// "Truck") in front, and for the best times the level index behind ("CarMinutes0").
/// </summary>
public static class ParkingKeys
{
    /// <summary>The parking game's own cash (never turned into home coins).</summary>
    public const string Cash = "Cash";
    /// <summary>3 challenge (the first hit fails), 0 or absent normal (the fourth fails), anything else: hits never fail.</summary>
    public const string ChallengeMode = "ChallengeMode";
    /// <summary>0 after a day level started, 1 after a night one.</summary>
    public const string NightMode = "nightmode";
    /// <summary>Steering controls: 0 arrow buttons, 1 steering wheel, 2 tilt.</summary>
    public const string Controll = "Controll";
    /// <summary>The home game's tutorial flag (0 while it runs).</summary>
    public const string Tutorial = "tutorial";

    public const int Challenge = 3;
    public const int Normal = 0;

    public static string Word(VehicleType type) => type switch
    {
        VehicleType.Bus => "Bus",
        VehicleType.Truck => "Truck",
        _ => "Car",
    };

    /// <summary>The level picked in the stand-alone level selection.</summary>
    public static string LevelId(VehicleType type) => Word(type) + "LevelID";

    /// <summary>How many stand-alone levels are unlocked.</summary>
    public static string LevelNum(VehicleType type) => Word(type) + "LevelNum";

    public static string Minutes(VehicleType type, int level) => Word(type) + "Minutes" + level.ToString(CultureInfo.InvariantCulture);

    public static string Seconds(VehicleType type, int level) => Word(type) + "Seconds" + level.ToString(CultureInfo.InvariantCulture);
}
