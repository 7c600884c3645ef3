using Housewarming.Engine;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Home;

/// <summary>Escape is the device's back key: what each scene does with it starts here.</summary>
public static class BackKey
{
    public const Key Key = Engine.Key.Escape;

    /// <summary>
    /// A full-screen ad takes the back key before the game does, as on a phone: an interstitial closes, a
    /// rewarded video only once its countdown has run out (until then the press is used up and does nothing).
    /// </summary>
    public static bool TakenByAd(World world) => SimulatedAdNetworks.For(world).Screen.BackKey();
}
