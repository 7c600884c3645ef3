/*
 * Loads the ad test scene in an AdsGame world and clicks its buttons by name, checking each press
 * against the AdsManager flag, the simulated network's fill and the colour of one status dot.
 */
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;
using Housewarming.Game.Scenes;
using Housewarming.Game.Ads.Scene;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

public class AdTestSceneTests
{
    [Fact]
    public void ItsSwitchesFillChoicesAndFlagsDriveAndShowTheService()
    {
        var game = new AdsGame();
        game.World.Scenes.Load(SceneNames.AdTest);
        game.World.RunFor(1.5f);
        var ads = AdsManager.Instance!;
        var dot = game.World.Find("AdMob interstitial Dot")!.RequireComponent<Image>();
        Assert.Equal(AdFlagsView.On, dot.Color);

        game.Click("AdMob Switch");
        game.Click("AppLovin Fill");
        // The fill button steps to another choice at each press, and the second press lands on
        // Never.
        game.Click("AppLovin Fill");

        Assert.False(ads.Enable_AdmobAdNetwork);
        Assert.Equal(AdFill.Never, game.Networks.AppLovin.Fill);
        Assert.Equal("Fill: never", game.World.Find("AppLovin Fill")!.RequireComponent<Button>().Label!.Value);

        game.Click("AdMob Switch");
        game.Click("AdMob interstitial");
        game.Click(AdScreen.CloseButtonName);
        Assert.Equal(AdFlagsView.Off, dot.Color);
        // Showing the interstitial uses it up, so the dot is Off straight after the close; one
        // second lets the next load answer.
        game.World.RunFor(1f);
        Assert.Equal(AdFlagsView.On, dot.Color);

        game.Click("Next Scene");
        game.World.Step(1f / 60f);
        Assert.Equal(SceneNames.Startup, game.World.Scenes.ActiveName);
    }
}
