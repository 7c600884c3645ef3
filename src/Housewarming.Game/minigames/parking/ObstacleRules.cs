using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>What every obstacle does with a counted hit: count it, sound the alarm, show the count, and say whether the level fails.</summary>
public static class ObstacleRules
{
    /// <summary>Counts one hit on the level's controller; true when that hit fails the level under the "ChallengeMode" read now.</summary>
    public static bool CountHit(ParkingManager manager)
    {
        manager.CollisionCount++;
        manager.AlarmSound?.Play();
        ParkingManager.SetText(manager.CollistionCountText, Numbers.Text(manager.CollisionCount));
        return Fails(manager.World.Prefs.GetInt(ParkingKeys.ChallengeMode), manager.CollisionCount);
    }

    /// <summary>Challenge (3): the first hit fails; normal (0, also when never set): the fourth; any other value: never.</summary>
    public static bool Fails(int challengeMode, int hits) => challengeMode switch
    {
        ParkingKeys.Challenge => hits >= 1,
        ParkingKeys.Normal => hits >= 4,
        _ => false,
    };
}
