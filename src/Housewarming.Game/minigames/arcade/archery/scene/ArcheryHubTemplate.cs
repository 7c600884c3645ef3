using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>Archery as a hub template: the range with the loader and the controller the hub talks to.</summary>
public static class ArcheryHubTemplate
{
    /// <summary>The levels the hub chooses from: every shipped level.</summary>
    public static readonly int Levels = ArcheryLevels.Count;

    public static SceneObject Build(SceneObject parent)
    {
        var world = parent.World;
        using var build = world.BeginBuild();
        var root = ArcheryGameBuilder.Build(world, parent);
        var bow = root.GetComponentInChildren<bowAndArrow>(includeInactive: true)
            ?? throw new InvalidOperationException("The archery range has no bow.");
        var controller = bow.Owner.AddComponent<ArcheryHubController>(c => c.Bow = bow);
        MiniGameTemplate.Join(root, MiniGameLevelLoader.game.Archery, controller);
        return root;
    }
}
