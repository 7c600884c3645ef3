namespace Housewarming.Game.Minigames.Clock;

/// <summary>Whether the board runs as the game or as the level-authoring tool.</summary>
public enum GameEnvironment
{
    PLAY = 0,
    LEVEL_EDITOR = 1,
}
