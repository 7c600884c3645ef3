using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>The bottle shooter as a hub template: the gallery with the loader, and the manager the hub talks to.</summary>
public static class BottleHubTemplate
{
    /// <summary>The levels the hub chooses from.</summary>
    public static int Levels => BottleLevels.Count;

    public static SceneObject Build(SceneObject parent)
    {
        var world = parent.World;
        using var build = world.BeginBuild();
        var root = BottleGameBuilder.Build(world, parent);
        var manager = root.GetComponentInChildren<BottleShooterManager>(includeInactive: true)
            ?? throw new InvalidOperationException("The bottle gallery has no manager.");
        MiniGameTemplate.Join(root, MiniGameLevelLoader.game.BottleShooter, manager);
        return root;
    }
}
