namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>One level's numbers: the bottles to break and the bullets there are for it, magazine included.</summary>
public sealed record LevelCharacteristics(int NoOfBottlesToShoot, int NoOfBullets);
