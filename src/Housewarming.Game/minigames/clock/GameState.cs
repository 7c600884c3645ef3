namespace Housewarming.Game.Minigames.Clock;

/// <summary>Where a clock game stands. <see cref="Paused"/> and <see cref="PreGameOver"/> are never entered.</summary>
public enum GameState
{
    Prepare = 0,
    Playing = 1,
    Paused = 2,
    LevelCompleted = 3,
    PreGameOver = 4,
    GameOver = 5,
}
