using Housewarming.Game.Scenes;
using Housewarming.Game.Story;

namespace Housewarming.Game.Home;

/// <summary>The home panels: open grows a window in over 0.3 s of real time, close shrinks it and hides the panel; pause and the way to the menu.</summary>
public sealed partial class MainGameManager
{
    public void OpenMainGame()
    {
        MainGame?.SetActive(true);
        ShowGamePlayPanel();
    }

    public void CloseMainGame()
    {
        MainGame?.SetActive(false);
        HideGamePlayPanel();
    }

    public void ShowGamePlayPanel()
    {
        pnGamePlay?.SetActive(true);
        ShowBarsPanel();
    }

    public void HideGamePlayPanel()
    {
        pnGamePlay?.SetActive(false);
        HideBarsPanel();
    }

    public void ShowBarsPanel()
    {
        UndockBars();
        pnBars?.SetActive(true);
    }

    public void HideBarsPanel()
    {
        UndockBars();
        pnBars?.SetActive(false);
    }

    /// <summary>
    /// The counters shown inside the paused mini-game's panel (at <see cref="barsPauseDock"/>) rather than along the
    /// top, where they would lie over the game's own level label, hint strip and counters.
    /// </summary>
    public void ShowBarsOverPausedGame()
    {
        if (pnBars is null) return;
        if (barsPauseDock is { } dock && pnBars.Parent != dock.Owner)
        {
            barsHome ??= pnBars.Parent;
            pnBars.SetParent(dock.Owner, worldPositionStays: false);
        }
        pnBars.SetActive(true);
    }

    /// <summary>Back to the top of the home canvas, behind everything else on it.</summary>
    void UndockBars()
    {
        if (pnBars is null || barsHome is null || pnBars.Parent == barsHome) return;
        pnBars.SetParent(barsHome, worldPositionStays: false);
        pnBars.SetAsFirstSibling();
    }

    public void ShowListButton() => ListShowBtn?.SetActive(true);

    public void HideListButton() => ListShowBtn?.SetActive(false);

    public void ShowList()
    {
        PlaySound();
        OpenPanel(ListParent);
        HideListButton();
        SetCameraControl(false);
        TellTutorial(TutorialListOpened);
    }

    public void HideList()
    {
        PlaySound();
        ClosePanel(ListParent, () =>
        {
            ShowListButton();
            SetCameraControl(true);
        });
    }

    public void OpenTodo()
    {
        PlaySound();
        ShowTab(todo: true);
    }

    public void OpenDone()
    {
        PlaySound();
        ShowTab(todo: false);
    }

    public void OpenMiniGamePanel()
    {
        PlaySound();
        OpenPanel(pnMinigame);
        PlayBtn?.SetActive(false);
        TellTutorial(TutorialMiniGamePanelOpened);
    }

    public void CloseMiniGamePanel()
    {
        PlaySound();
        ClosePanel(pnMinigame, () => PlayBtn?.SetActive(true));
    }

    public void OpenCoinsStorePanel()
    {
        PlaySound();
        OpenPanel(pnCoinsStore);
    }

    public void CloseCoinsStorePanel()
    {
        PlaySound();
        ClosePanel(pnCoinsStore);
    }

    public void OpenStarsShopPanel()
    {
        PlaySound();
        OpenPanel(pnStarsShop);
    }

    public void CloseStarsShopPanel()
    {
        PlaySound();
        ClosePanel(pnStarsShop);
    }

    /// <summary>Opened by a to-do item the player cannot afford.</summary>
    public void ShowDontHaveStarsPanel() => OpenPanel(DontHaveStarsPanel);

    /// <summary>1 goes on to the mini-games, 0 to the star shop; any other choice only closes.</summary>
    public void CloseDontHaveStarsPanel(int choice)
    {
        PlaySound();
        // The list closes too, whatever the choice, and its own callback brings back the list
        // button and camera control. The next panel is put off by PanelSeconds to leave time for
        // that. The back key passes 2, which matches neither branch, so nothing opens.
        ClosePanel(DontHaveStarsPanel, () =>
        {
            HideList();
            if (choice == 1)
            {
                Invoke(nameof(OpenMiniGamePanel), PanelSeconds);
                TellTutorial(TutorialDontHaveCoinsClosed);
            }
            else if (choice == 0) Invoke(nameof(OpenStarsShopPanel), PanelSeconds);
        });
    }

    public void Pause()
    {
        PlaySound();
        SetCameraControl(false);
        pnPause?.SetActive(true);
        // HomeBackKey reads this scale as well: a mini-game counts as in play only while it is
        // above 0.
        World.Clock.TimeScale = 0f;
        HideBarsPanel();
        Ads.ShowChartBoost();
    }

    public void Resume()
    {
        PlaySound();
        SetCameraControl(true);
        pnPause?.SetActive(false);
        World.Clock.TimeScale = 1f;
        ShowBarsPanel();
    }

    public void MainMenu()
    {
        // Pause may have left the clock at 0 and Resume is not called on this way out, so it is
        // set running before the menu loads.
        World.Clock.TimeScale = 1f;
        PlaySound();
        World.Scenes.Load(SceneNames.MainMenu);
    }

    public void PlaySound() => World.Singles.Get<VeltSoundManager>()?.PlayClickSound();
}
