using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Storage;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;
using Housewarming.Platform.Camera;

namespace Housewarming.Game.Tests.Home;

/// <summary>The home scene built headless from the registry, in free play unless told otherwise.</summary>
public sealed class HomeScene
{
    public const float Frame = 1f / 60f;

    public readonly World World = new();
    public readonly ScriptedInput Input = new();
    public readonly List<string> LogLines = new();

    /// <param name="saved">Writes saved keys before the scene loads, to start from a player's state.</param>
    public HomeScene(int coins = 0, int stars = 0, bool freePlay = true, Action<PreferenceStore>? saved = null)
    {
        GameContent.AddTo(World.Resources);
        SceneRegistry.RegisterAll(World.Scenes);
        World.Input.Source = Input;
        World.Log.LineWritten += LogLines.Add;
        Ads = new AdsLog(World);
        if (freePlay)
        {
            World.Prefs.SetInt(PreferenceKeys.Cutscene, 1);
            World.Prefs.SetInt(PreferenceKeys.Tutorial, 1);
        }
        World.Prefs.SetInt(PreferenceKeys.Coins, coins);
        World.Prefs.SetInt(PreferenceKeys.Stars, stars);
        saved?.Invoke(World.Prefs);
        World.Scenes.Load(GameplayScene.Name);
        World.Step(Frame);
        World.Step(Frame);
    }

    public MainGameManager Manager => MainGameManager.Instance!;

    public Preferences Progress => Preferences.Of(World);

    public AdsLog Ads { get; }

    public TouchCameraController CameraControl => Manager.Cam!.RequireComponent<TouchCameraController>();

    public SceneObject Object(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    public void Run(float seconds) => World.RunFor(seconds, Frame);

    /// <summary>Runs until <paramref name="seconds"/> of real time have passed since <paramref name="start"/>.</summary>
    public void RunTo(double start, float seconds) => World.RunFor((float)(start + seconds - World.Clock.RealNow), Frame);

    /// <summary>Presses and releases the pointer on an active button, as a player would.</summary>
    public void Press(string name)
    {
        var rect = Object(name).RequireComponent<RectTransform>();
        Input.PointerDown(World.Screen.CanvasToScreen(rect.CanvasCenter));
        World.Step(Frame);
        Input.PointerUp();
        World.Step(Frame);
    }

    public static float ScaleOf(SceneObject? obj) => obj!.Transform.LocalScale.X;

    public static float WindowScale(SceneObject? panel) => panel!.GetChild(0).Transform.LocalScale.X;

    public static bool Shown(SceneObject? obj) => obj!.ActiveSelf;

    public static Vector2 Centre(SceneObject obj) => obj.RequireComponent<RectTransform>().CanvasCenter;
}
