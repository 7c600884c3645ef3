using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;
using Housewarming.Platform.Ads;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Tests.Home;

/// <summary>A game world with every scene registered and a scripted pointer, started in one scene.</summary>
sealed class MenuGame : Stage
{
    public MenuGame()
    {
        // The home scene is not part of these tests; a stand-in lets the loading scene hand over to it.
        if (!World.Scenes.Exists(HomeSceneName))
            World.Scenes.Register(HomeSceneName, static w => w.Create("Home Stand-in"), inBuildOrder: false);

        // A ready ad service that names each operation it is asked for in the log; every network fills at once,
        // so no chain passes a request on and the log reads as the menu's own calls.
        World.Prefs.SetInt(AdsManager.GDPRPolicyKey, 1);
        SimulatedAdNetworks.For(World).SetAll(AdFill.Always, loadSeconds: 0f);
        var ads = AdsManager.GetInstance(World);
        ads.debugLogEnable = true;
        // The menu's rotation as the behaviour has it: every Play press may show an interstitial.
        ads.interstitialMinSeconds = 0f;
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
        Load(scene);
        return this;
    }
}
