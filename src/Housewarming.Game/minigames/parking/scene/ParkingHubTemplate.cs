using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>Car parking as a hub template: the parking root joined to the hub, its loader the controller the hub talks to.</summary>
public static class ParkingHubTemplate
{
    /// <summary>The levels the hub chooses from.</summary>
    public static int Levels => ParkingLevels.All.Length;

    public static SceneObject Build(SceneObject parent)
    {
        var world = parent.World;
        using var build = world.BeginBuild();
        var root = ParkingGameBuilder.Build(world, parent);
        MiniGameTemplate.Join(root, MiniGameLevelLoader.game.CarParking, root.RequireComponent<LevelLoader>());
        return root;
    }
}
