using Housewarming.Engine;
using Housewarming.Game.Ads;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Home;

/// <summary>
/// What the home game asked of the ad service, read from the service's own diagnostic lines
/// ("ShowVendorAd At Adsmanager"), so the real service with its simulated networks stands behind the tests.
/// </summary>
public sealed class AdsLog
{
    const string Suffix = " At Adsmanager";

    readonly World world;
    readonly List<string> calls = new();

    public AdsLog(World world)
    {
        this.world = world;
        world.Prefs.SetInt(AdsManager.GDPRPolicyKey, 1);
        // No network fills unless a test asks, so no placeholder ad pauses the home game's timelines.
        SimulatedAdNetworks.For(world).SetAll(AdFill.Never);
        var ads = AdsManager.GetInstance(world);
        ads.debugLogEnable = true;
        ads.interstitialMinSeconds = 0f;
        world.Log.LineWritten += line =>
        {
            if (line.EndsWith(Suffix)) calls.Add(line[..^Suffix.Length]);
        };
    }

    public IReadOnlyList<string> Calls => calls;

    public bool Asked(string operation) => calls.Contains(operation);

    public void Clear() => calls.Clear();

    /// <summary>Closes the placeholder ad on screen, if any, as the player would.</summary>
    public bool CloseAd() => SimulatedAdNetworks.For(world).Screen.Close();

    /// <summary>Lets every network fill at once (or never), has them load a rewarded video, and forgets those calls.</summary>
    public void SetRewardedVideoAvailable(bool available)
    {
        SimulatedAdNetworks.For(world).SetAll(available ? AdFill.Always : AdFill.Never, loadSeconds: 0f);
        AdsManager.GetInstance(world).CheckRewardedVideoIsAvailable();
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        Clear();
    }
}
