using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;
using Housewarming.Platform.Ads;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Tests.Menu;

/// <summary>A game world with every scene registered and a scripted pointer, started in one scene.</summary>
sealed class MenuGame
{
    public const float Frame = 1f / 60f;

    public readonly World World = new();
    public readonly ScriptedInput Input = new();

    public MenuGame()
    {
        GameContent.AddTo(World.Resources);
        SceneRegistry.RegisterAll(World.Scenes);
        // The home scene is not part of these tests; a stand-in lets the loading scene hand over to it.
        if (!World.Scenes.Exists(HomeSceneName))
            World.Scenes.Register(HomeSceneName, static w => w.Create("Home Stand-in"), inBuildOrder: false);
        World.Input.Source = Input;

        // A ready ad service that names each operation it is asked for in the log; every network fills at once,
        // so no chain passes a request on and the log reads as the menu's own calls.
        World.Prefs.SetInt(AdsManager.GDPRPolicyKey, 1);
        SimulatedAdNetworks.For(World).SetAll(AdFill.Always, loadSeconds: 0f);
        AdsManager.GetInstance(World).debugLogEnable = true;
        World.Log.LineWritten += line =>
        {
            if (line.EndsWith(AdsOperationSuffix) && MenuOperations.Contains(line[..^AdsOperationSuffix.Length])) adCalls.Add(line[..^AdsOperationSuffix.Length]);
        };
    }

    const string AdsOperationSuffix = " At Adsmanager";

    static readonly HashSet<string> MenuOperations =
        ["ShowBanner", "ShowInterstitial_Admob", "ShowAppLovin", "ShowInterstitial_FB", "RateUs", "MoreApps", "PrivacyPolicy"];

    readonly List<string> adCalls = new();

    public const string HomeSceneName = SceneNames.Gameplay;

    /// <summary>What the ad service was asked for, in order.</summary>
    public IReadOnlyList<string> AdCalls => adCalls;

    /// <summary>Closes the placeholder ad on screen, if any, as the player would.</summary>
    public void CloseAd() => SimulatedAdNetworks.For(World).Screen.Close();

    /// <summary>Loads <paramref name="scene"/> and runs its first frame.</summary>
    public MenuGame Start(string scene)
    {
        World.Scenes.Load(scene);
        World.Step(Frame);
        return this;
    }

    public SceneObject Object(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    /// <summary>Presses and releases the pointer over the named object, a frame each.</summary>
    public void Click(string name)
    {
        var rect = Object(name).RequireComponent<RectTransform>();
        Input.PointerDown(World.Screen.CanvasToScreen(rect.CanvasCenter));
        World.Step(Frame);
        Input.PointerUp();
        World.Step(Frame);
    }

    /// <summary>Holds <paramref name="key"/> down for one frame, then lets it go.</summary>
    public void Press(Key key)
    {
        Input.KeyDown(key);
        World.Step(Frame);
        Input.KeyUp(key);
        World.Step(Frame);
    }

    /// <summary>Runs until <paramref name="seconds"/> of real time have passed since <paramref name="start"/>.</summary>
    public void RunTo(double start, float seconds) => World.RunFor((float)(start + seconds - World.Clock.RealNow), Frame);
}
