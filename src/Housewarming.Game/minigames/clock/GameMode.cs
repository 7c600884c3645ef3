namespace Housewarming.Game.Minigames.Clock;

/// <summary>A stored level (<see cref="Quest"/>) or a random board that keeps refilling itself (<see cref="Endless"/>).</summary>
public enum GameMode
{
    Quest = 0,
    Endless = 1,
}
