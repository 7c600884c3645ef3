using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>The bottles the gallery sets up.</summary>
public enum BottleShape
{
    /// <summary>Tall, with a label and a long neck.</summary>
    Wine,
    /// <summary>Short, with a sloping shoulder and a cap.</summary>
    Soda,
    /// <summary>A round flask with a cork.</summary>
    Flask,
    /// <summary>Slim, with a long neck and a gold cap.</summary>
    LongNeck,
}
