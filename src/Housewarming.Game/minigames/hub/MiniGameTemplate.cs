using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// How every game joins the hub. A game's board builder makes its root with the game's controller (the one
/// component there that is an <see cref="IMiniGameController"/>) inside; this puts the hub's pieces on it.
/// </summary>
public static class MiniGameTemplate
{
    /// <summary>
    /// Builds <paramref name="entry"/>'s board under <paramref name="parent"/> and puts on its root the
    /// <see cref="MiniGameLevelLoader"/> of the row's kind, pointed at the controller, and the
    /// <see cref="MiniGameLink"/> (unless the board has one already). Returns the root.
    /// </summary>
    public static SceneObject Build(SceneObject parent, MiniGameEntry entry)
    {
        var board = entry.Board ?? throw new InvalidOperationException($"The {entry.Kind} row has no board builder.");
        var world = parent.World;
        using var build = world.BeginBuild();
        var root = board(world, parent);
        var controllers = root.GetComponentsInChildren<IMiniGameController>(includeInactive: true);
        if (controllers.Count != 1)
            throw new InvalidOperationException($"The {entry.Kind} board '{root.Name}' must carry one mini-game controller; it has {controllers.Count}.");
        var controller = (Component)controllers[0];
        if (root.GetComponent<MiniGameLink>() is null) root.AddComponent<MiniGameLink>();
        root.AddComponent<MiniGameLevelLoader>(l =>
        {
            l.GameType = entry.Kind;
            l.MyLevelManager = controller.Owner;
            l.levelOffset = entry.LevelOffset;
        });
        return root;
    }
}
