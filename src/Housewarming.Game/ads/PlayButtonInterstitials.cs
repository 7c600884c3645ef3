namespace Housewarming.Game.Ads;

/// <summary>
/// The main menu's Play button rotates over three interstitial chains, AdMob, AppLovin, Audience Network,
/// with one counter for the whole run.
/// </summary>
public static class PlayButtonInterstitials
{
    static int presses;

    public static void OnPlayPressed(AdsManager ads)
    {
        presses++;
        switch (presses)
        {
            case 1: ads.ShowInterstitial_Admob(); break;
            case 2: ads.ShowAppLovin(); break;
            default:
                ads.ShowInterstitial_FB();
                presses = 0;
                break;
        }
    }

    internal static void ResetForTests() => presses = 0;
}
