/*
 * Follows the win and lose dialogs along their timelines. WonMiniGame puts the home game in the
 * state a finished mini-game leaves and notes the start time, and RunTo then moves to instants
 * just before and after each expected change. A win plays out by itself and returns home under the
 * radial wipe, while a loss stays on screen until HideLoseDialogue is called. Both must put their
 * scales back to zero, so that the next showing can grow from nothing.
 */
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Home;

public class DialogueTests
{
    // Checks land this far either side of an instant, well clear of frame rounding.
    const float Margin = 0.05f;

    static HomeScene WonMiniGame(out double start)
    {
        var home = new HomeScene();
        // As the hub leaves it: the home world closed and the music stopped.
        home.Manager.CloseMainGame();
        home.Object("Sound Manager").RequireComponent<VeltSoundManager>().StopBgMusic();
        // Read just before LevelComplete, so the times in the tests count from the moment the
        // dialog is asked for.
        start = home.World.Clock.RealNow;
        home.Manager.LevelComplete();
        return home;
    }

    [Fact]
    public void TheWinDialogGrowsItsBodyThenThreeStarsInTurn()
    {
        var home = WonMiniGame(out var start);
        var m = home.Manager;
        Assert.True(HomeScene.Shown(m.DialogueBlackBg));
        Assert.True(HomeScene.Shown(m.winDialogue));

        // The parts grow one after another in steps of 0.3 seconds: the body is full size by 0.35,
        // the third star has not begun at 0.85, and everything is full size by 1.25.
        home.RunTo(start, 0.3f + Margin);
        Assert.Equal(1f, HomeScene.ScaleOf(m.winanim), 3);
        Assert.Equal(0f, HomeScene.ScaleOf(m.winstar2));
        home.RunTo(start, 0.9f - Margin);
        Assert.Equal(0f, HomeScene.ScaleOf(m.winstar3));
        home.RunTo(start, 1.2f + Margin);
        Assert.Equal(1f, HomeScene.ScaleOf(m.winstar1), 3);
        Assert.Equal(1f, HomeScene.ScaleOf(m.winstar2), 3);
        Assert.Equal(1f, HomeScene.ScaleOf(m.winstar3), 3);
    }

    [Fact]
    public void TheWinDialogGoesHomeUnderARadialWipe()
    {
        var home = WonMiniGame(out var start);
        var m = home.Manager;
        var wipe = Fader.Instance!.RadialImg!;

        // The wipe appears at 3.2 seconds and covers the screen by 3.7. The change from dialog to
        // home happens at 5.2 underneath it, it still covers everything just before 5.7, and it is
        // gone by 6.75. The player therefore never sees the swap.
        home.RunTo(start, 3.2f - Margin);
        Assert.False(wipe.Owner.ActiveSelf);
        home.RunTo(start, 3.2f + Margin);
        Assert.True(wipe.Owner.ActiveSelf);

        home.RunTo(start, 3.7f + Margin);
        Assert.Equal(1f, wipe.FillAmount, 3);
        home.RunTo(start, 5.2f - Margin);
        Assert.True(HomeScene.Shown(m.winDialogue));
        Assert.False(HomeScene.Shown(m.MainGame));

        home.RunTo(start, 5.2f + Margin);
        Assert.False(HomeScene.Shown(m.winDialogue));
        Assert.False(HomeScene.Shown(m.DialogueBlackBg));
        Assert.Equal(0f, HomeScene.ScaleOf(m.winanim));
        Assert.Equal(0f, HomeScene.ScaleOf(m.winstar3));
        Assert.True(HomeScene.Shown(m.MainGame));
        Assert.True(HomeScene.Shown(m.pnGamePlay));
        Assert.True(HomeScene.Shown(m.pnBars));
        Assert.True(home.Object("Background Music").ActiveSelf);
        Assert.True(home.Ads.Asked("ShowVendorAd"));

        home.RunTo(start, 5.7f - Margin);
        Assert.Equal(1f, wipe.FillAmount, 3);
        home.RunTo(start, 6.7f + Margin);
        Assert.False(wipe.Owner.ActiveSelf);
    }

    [Fact]
    public void TheLoseDialogGrowsItsBodyThenItsTwoButtonsAndWaitsForTheHub()
    {
        var home = new HomeScene();
        var m = home.Manager;
        double start = home.World.Clock.RealNow;
        home.World.Clock.TimeScale = 0f; // a lost mini-game may stand paused
        m.LevelOver();
        Assert.True(HomeScene.Shown(m.LoseDialogue));
        Assert.Contains("Spend 300 coins to replay", m.Loseanim!.FindDeep("Message")!.RequireComponent<Engine.UI.Text>().Value);

        // The time scale is zero, so these steps pass only if the dialog is animated in real time.
        home.RunTo(start, 0.3f - Margin);
        Assert.Equal(0f, HomeScene.ScaleOf(m.LoseBtn1));
        home.RunTo(start, 0.3f + Margin);
        Assert.Equal(1f, HomeScene.ScaleOf(m.Loseanim), 3);
        // The buttons take turns: the second is still at zero when the first has almost finished,
        // and starts after 0.6 seconds.
        home.RunTo(start, 0.6f - Margin);
        Assert.Equal(0f, HomeScene.ScaleOf(m.LoseBtn2));
        home.RunTo(start, 0.6f + Margin);
        Assert.Equal(1f, HomeScene.ScaleOf(m.LoseBtn1), 3);
        // Far beyond the last animation the dialog is still up, whereas a win would be closing by
        // itself shortly after this time.
        home.RunTo(start, 5f);
        Assert.Equal(1f, HomeScene.ScaleOf(m.LoseBtn2), 3);
        Assert.True(HomeScene.Shown(m.LoseDialogue));

        m.HideLoseDialogue();
        Assert.False(HomeScene.Shown(m.LoseDialogue));
        Assert.False(HomeScene.Shown(m.DialogueBlackBg));
        Assert.Equal(0f, HomeScene.ScaleOf(m.Loseanim));
        Assert.Equal(0f, HomeScene.ScaleOf(m.LoseBtn1));
        Assert.Equal(0f, HomeScene.ScaleOf(m.LoseBtn2));
    }
}
