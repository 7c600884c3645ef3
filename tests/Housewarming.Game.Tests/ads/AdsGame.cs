using Housewarming.Game.Home;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;
using Housewarming.Game.Scenes;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

/// <summary>A world with every scene, a stand-in splash after the start-up scene, scripted input and a log to read.</summary>
sealed class AdsGame : Stage
{
    public const string NextScene = SceneNames.Splash;

    public AdsGame(int? savedConsent = 1) : base(seed: 7)
    {
        if (!World.Scenes.Exists(NextScene)) World.Scenes.Register(NextScene, w => w.Create("Splash Marker"));
        if (savedConsent is { } consent) World.Prefs.SetInt(AdsManager.GDPRPolicyKey, consent);
    }

    public SimulatedAdNetworks Networks => SimulatedAdNetworks.For(World);

    public SimulatedNetwork Network(string name)
    {
        foreach (var network in Networks.Networks)
            if (network.Name == name) return network;
        throw new ArgumentException($"No network '{name}'.");
    }

    /// <summary>Spawns the service, lets <paramref name="configure"/> set it before its first frame, and lets the first loads answer.</summary>
    public AdsManager StartService(Action<AdsManager>? configure = null)
    {
        var ads = AdsManager.GetInstance(World);
        // The chains as the behaviour gives them; pacing has tests of its own.
        ads.interstitialMinSeconds = 0f;
        configure?.Invoke(ads);
        World.Step(Frame);
        World.RunFor(1f);
        return ads;
    }

    /// <summary>Only the named networks fill; the rest never do.</summary>
    public void OnlyFill(params string[] names)
    {
        foreach (var network in Networks.Networks)
            network.Fill = Array.IndexOf(names, network.Name) >= 0 ? AdFill.Always : AdFill.Never;
    }

    public static void SwitchOff(AdsManager ads, string network)
    {
        switch (network)
        {
            case "AdMob": ads.Enable_AdmobAdNetwork = false; break;
            case "Audience Network": ads.Enable_FaceBookAdNetwork = false; break;
            case "AppLovin": ads.Enable_ApplovinAdNetwork = false; break;
            case "Chartboost": ads.Enable_ChartboostAdNetwork = false; break;
            case "Vendor Ads": ads.Enable_VendorAdNetwork = false; break;
            case "": break;
            default: throw new ArgumentException($"No network '{network}'.");
        }
    }

    public string? ShownNetwork => Networks.Screen.Current?.Network;
}
