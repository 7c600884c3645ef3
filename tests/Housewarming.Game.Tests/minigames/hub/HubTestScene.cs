using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Story;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>The home scene with the fixture game registered in one hub slot.</summary>
public sealed class HubTestScene
{
    // Checks land this far either side of an instant, well clear of frame rounding.
    public const float Margin = 0.05f;

    /// <summary>From the press of a game's button to its spawn, as the gates begin to part.</summary>
    public const float OpeningSeconds = 2.5f;

    public readonly HomeScene Home;

    public HubTestScene(int hubIndex = 0, int levels = 3, int coins = 0, int stars = 0, int counter = 0)
    {
        Home = new HomeScene(coins, stars);
        SetCounter(Home.Progress, hubIndex, counter);
        Hub.Register(hubIndex, FixtureGame.Entry(hubIndex, levels));
        HubIndex = hubIndex;
    }

    public int HubIndex { get; }

    public MiniGamesManager Hub => MiniGamesManager.Instance!;

    public MainGameManager Manager => Home.Manager;

    public World World => Home.World;

    public double Now => World.Clock.RealNow;

    /// <summary>The controller of the game on screen.</summary>
    public FixtureGame Game => Hub.CurGame!.Find(FixtureGame.ManagerName)!.RequireComponent<FixtureGame>();

    public MiniGameLevelLoader Loader => Hub.CurGame!.RequireComponent<MiniGameLevelLoader>();

    public bool Music => Home.Object("Sound Manager").RequireComponent<VeltSoundManager>().BgMusic!.ActiveSelf;

    public static bool Alive(SceneObject? obj) => SceneObject.IsAlive(obj);

    /// <summary>Opens the registered game and runs until it plays.</summary>
    public FixtureGame Open()
    {
        Hub.LoadMiniGame(HubIndex);
        Home.Run(OpeningSeconds + Margin);
        return Game;
    }

    /// <summary>Opens the game and loses it; returns when the lose dialog's buttons have grown.</summary>
    public FixtureGame OpenAndLose()
    {
        var game = Open();
        game.Lose();
        Home.Run(1f);
        return game;
    }

    public void RunTo(double start, float seconds) => Home.RunTo(start, seconds);

    public static int Counter(Preferences progress, int hubIndex) => MiniGameTable.Entries[hubIndex].Counter.Read(progress);

    public static void SetCounter(Preferences progress, int hubIndex, int value) =>
        MiniGameTable.Entries[hubIndex].Counter.Write(progress, value);
}
