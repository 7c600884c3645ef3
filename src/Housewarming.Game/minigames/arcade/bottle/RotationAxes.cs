namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>Which way a <see cref="MouseLook"/> turns: both ways, only sideways, or only up and down.</summary>
public enum RotationAxes
{
    MouseXDevO = 0,
    MouseX = 1,
    MouseY = 2,
}
