using Housewarming.Engine;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>The clock shooter as a hub template: the board with the loader and the controller the hub talks to.</summary>
public static class ClockHubTemplate
{
    /// <summary>The levels the hub chooses from: the records of the shipped level file.</summary>
    public const int Levels = 36;

    public static SceneObject Build(SceneObject parent)
    {
        var world = parent.World;
        using var build = world.BeginBuild();
        var root = ClockGameBuilder.Build(world, parent);
        var game = root.GetComponentInChildren<GameManager>(includeInactive: true)
            ?? throw new InvalidOperationException("The clock board has no game manager.");
        var controller = game.Owner.AddComponent<ClockHubController>(c => c.Game = game);
        MiniGameTemplate.Join(root, MiniGameLevelLoader.game.Clock, controller);
        return root;
    }
}
