using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// The adapter on the root of every mini-game template: it turns the hub's start of level n, continue
/// and pause into calls on the game's own controller. The level to play reaches the game only through
/// <see cref="LoadLevel"/>, which the hub calls once, in the frame the game is spawned.
/// </summary>
public sealed class MiniGameLevelLoader : Component
{
    /// <summary>The game kinds; a numbering of their own, not the hub's order.</summary>
#pragma warning disable CS8981 // every game's template names its kind by this name
    public enum game
    {
        CarParking = 0,
        Clock = 1,
        BottleShooter = 2,
        Archery = 3,
        BasketballShooter = 4,
    }
#pragma warning restore CS8981

    public game GameType;

    /// <summary>The object inside the template that carries the game's <see cref="IMiniGameController"/>.</summary>
    public SceneObject? MyLevelManager;

    /// <summary>The last level index passed to <see cref="LoadLevel"/>.</summary>
    public int curLevel;

    /// <summary>How far the game's own level numbers are from the hub's index: its table row's offset.</summary>
    public int levelOffset;

    /// <summary>Starts a new attempt at level <paramref name="levNo"/>, with the game's link pointed at the hub.</summary>
    public void LoadLevel(int levNo)
    {
        curLevel = levNo;
        if (Link is { } link)
        {
            link.WireToHub(this);
            link.Arm();
        }
        Controller.StartLevel(levNo + levelOffset);
    }

    /// <summary>The paid continue: the same level, a new attempt.</summary>
    public void ResumeLevel()
    {
        Link?.Arm();
        Controller.Resume();
    }

    /// <summary>Bound to the game's pause button.</summary>
    public void PauseGame() => World.Singles.Get<MiniGamesManager>()?.MiniGamePause();

    MiniGameLink? Link => GetComponent<MiniGameLink>();

    IMiniGameController Controller =>
        MyLevelManager?.GetComponent<IMiniGameController>()
        ?? throw new InvalidOperationException($"{Owner.Name}: MyLevelManager carries no mini-game controller.");
}
