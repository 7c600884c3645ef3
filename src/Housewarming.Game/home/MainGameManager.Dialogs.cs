using Housewarming.Engine;
using Housewarming.Engine.Tweens;
using Housewarming.Game.Story;

namespace Housewarming.Game.Home;

/// <summary>The win and lose dialogs shown when a mini-game ends.</summary>
public sealed partial class MainGameManager
{
    /// <summary>
    /// The win dialog: body, then three stars, 0.3 s each; two seconds later a radial wipe covers the
    /// switch back home (at 5.2 s from the call) and lifts by 6.7 s.
    /// </summary>
    public void LevelComplete()
    {
        DialogueBlackBg?.SetActive(true);
        winDialogue?.SetActive(true);
        Grow(winanim, Ease.OutBounce, () =>
            Grow(winstar1, Ease.OutElastic, () =>
                Grow(winstar2, Ease.OutElastic, () =>
                    Grow(winstar3, Ease.OutElastic, () => StartRoutine(LeaveWinDialogue())))));
    }

    IEnumerator<Wait> LeaveWinDialogue()
    {
        yield return Wait.Seconds(2f);
        World.Singles.Get<Fader>()?.Fade(0.5f, 2f, 1f, Fader.transition.radial);
        yield return Wait.Seconds(2f); // the screen is covered by now
        DialogueBlackBg?.SetActive(false);
        winDialogue?.SetActive(false);
        Shrunk(winanim);
        Shrunk(winstar1);
        Shrunk(winstar2);
        Shrunk(winstar3);
        ShowGamePlayPanel();
        OpenMainGame();
        World.Singles.Get<VeltSoundManager>()?.PlayBGMusic();
        TellTutorial(TutorialLevelWin);
        Ads.ShowVendorAd();
    }

    /// <summary>The lose dialog: body, then its two buttons; it stays until the hub hides it.</summary>
    public void LevelOver()
    {
        DialogueBlackBg?.SetActive(true);
        LoseDialogue?.SetActive(true);
        Grow(Loseanim, Ease.OutBounce, () =>
            Grow(LoseBtn1, Ease.OutElastic, () =>
                Grow(LoseBtn2, Ease.OutElastic, null)));
    }

    public void HideLoseDialogue()
    {
        DialogueBlackBg?.SetActive(false);
        LoseDialogue?.SetActive(false);
        Shrunk(Loseanim);
        Shrunk(LoseBtn1);
        Shrunk(LoseBtn2);
    }
}
