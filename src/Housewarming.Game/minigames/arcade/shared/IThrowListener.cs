namespace Housewarming.Game.Minigames.Arcade.Shared;

/// <summary>A game that counts throws (the egg toss): the thrower tells it each time something is thrown.</summary>
public interface IThrowListener
{
    void Throw();
}
