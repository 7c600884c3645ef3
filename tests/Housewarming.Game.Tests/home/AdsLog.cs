using Housewarming.Engine;
using Housewarming.Game.Ads;

namespace Housewarming.Game.Tests.Home;

/// <summary>What the home game asked of the ad service, read in one place so it is easy to repoint.</summary>
public readonly struct AdsLog(World world)
{
    AdsManager Service => AdsManager.For(world);

    public IReadOnlyList<string> Calls => Service.Calls;

    public bool Asked(string operation) => Service.Calls.Contains(operation);

    public void Clear() => Service.Calls.Clear();

    public void SetRewardedVideoAvailable(bool available) => Service.RewardedVideoAvailable = available;
}
