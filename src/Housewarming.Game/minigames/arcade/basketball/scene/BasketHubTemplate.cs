using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>Basketball as a hub template: the court with the loader and the controller the hub talks to.</summary>
public static class BasketHubTemplate
{
    /// <summary>The levels the hub chooses from.</summary>
    public static int Levels => BasketLevels.Count;

    public static SceneObject Build(SceneObject parent)
    {
        var world = parent.World;
        using var build = world.BeginBuild();
        var root = BasketGameBuilder.Build(world, parent);
        var controller = root.GetComponentInChildren<BasketballHubController>(includeInactive: true)
            ?? throw new InvalidOperationException("The basketball court has no controller.");
        MiniGameTemplate.Join(root, MiniGameLevelLoader.game.BasketballShooter, controller);
        return root;
    }
}
