using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>What a game's template builder calls last to make its root a hub game.</summary>
public static class MiniGameTemplate
{
    /// <summary>
    /// Puts the <see cref="MiniGameLevelLoader"/> of <paramref name="kind"/> and the <see cref="MiniGameLink"/>
    /// (unless the board has one already) on <paramref name="root"/>. <paramref name="controller"/> is the game's
    /// <see cref="IMiniGameController"/>, somewhere inside the root.
    /// </summary>
    public static MiniGameLevelLoader Join(SceneObject root, MiniGameLevelLoader.game kind, Component controller)
    {
        if (controller is not IMiniGameController)
            throw new ArgumentException($"{controller.GetType().Name} on '{controller.Owner.Name}' is not a mini-game controller.", nameof(controller));
        if (root.GetComponent<MiniGameLink>() is null) root.AddComponent<MiniGameLink>();
        return root.AddComponent<MiniGameLevelLoader>(l =>
        {
            l.GameType = kind;
            l.MyLevelManager = controller.Owner;
        });
    }
}
