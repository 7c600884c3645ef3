using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Storage;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;
using Housewarming.Platform.Camera;

namespace Housewarming.Game.Tests.Home;

/// <summary>The home scene built headless from the registry, in free play unless told otherwise.</summary>
public sealed class HomeScene : Stage
{
    /// <summary>The name the home scene is loaded under when a test gives the hub a table of its own.</summary>
    public const string TableSceneName = "Gameplay With A Test Table";

    /// <param name="saved">Writes saved keys before the scene loads, to start from a player's state.</param>
    /// <param name="hubTable">The games the hub offers, in place of the shipped table.</param>
    public HomeScene(int coins = 0, int stars = 0, bool freePlay = true, Action<PreferenceStore>? saved = null,
        IReadOnlyList<MiniGameEntry>? hubTable = null)
    {
        Ads = new AdsLog(World);
        if (freePlay)
        {
            World.Prefs.SetInt(PreferenceKeys.Cutscene, 1);
            World.Prefs.SetInt(PreferenceKeys.Tutorial, 1);
        }
        World.Prefs.SetInt(PreferenceKeys.Coins, coins);
        World.Prefs.SetInt(PreferenceKeys.Stars, stars);
        saved?.Invoke(World.Prefs);
        if (hubTable is null)
        {
            Load(SceneNames.Gameplay, frames: 2);
            return;
        }
        World.Scenes.Register(TableSceneName, w => GameplaySceneBuilder.Build(w, hubTable), inBuildOrder: false);
        Load(TableSceneName, frames: 2);
    }

    public MainGameManager Manager => World.Singles.Get<MainGameManager>()!;

    public Preferences Progress => Preferences.Of(World);

    public AdsLog Ads { get; }

    public TouchCameraController CameraControl => Manager.Cam!.RequireComponent<TouchCameraController>();

    /// <summary>Opens the Play panel and presses a game's button on it, as a player would; the opening then runs.</summary>
    public void PressGameButton(string button)
    {
        Click("Play Button");
        Run(0.4f);
        Click(button);
    }

    public static float ScaleOf(SceneObject? obj) => obj!.Transform.LocalScale.X;

    public static float WindowScale(SceneObject? panel) => panel!.GetChild(0).Transform.LocalScale.X;

    public static bool Shown(SceneObject? obj) => obj!.ActiveSelf;

    public static Vector2 Centre(SceneObject obj) => obj.RequireComponent<RectTransform>().CanvasCenter;
}
