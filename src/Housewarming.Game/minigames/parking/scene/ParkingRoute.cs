using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>The self-driving bot's route through one level, kept on the level object beside its controller.</summary>
public sealed class ParkingRoute : Component
{
    public RouteLeg[] legs = [];
}
