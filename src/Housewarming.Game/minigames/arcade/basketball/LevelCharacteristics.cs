namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>One basketball level: how many balls the player gets and the score to reach with them.</summary>
public sealed record LevelCharacteristics(int NoOfBalls, int ScoreToWin);
