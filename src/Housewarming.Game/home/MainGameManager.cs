using System.Globalization;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;
using Housewarming.Platform.Camera;

namespace Housewarming.Game.Home;

/// <summary>
/// The home scene's controller: which of the intro, the tutorial or free play the scene opens in, the
/// coins and stars with their counters and fly-ins, the star shop and the video offer, every home panel,
/// the pause, and the win and lose dialogs at the end of a mini-game. Balances live only in
/// <see cref="Preferences"/>; this never keeps a copy.
/// </summary>
public sealed partial class MainGameManager : Component
{
    public const float PanelSeconds = 0.3f;
    public const float CounterDelay = 0.8f;
    public const float PromptSeconds = 3f;
    public const int VideoReward = 1000;

    // The first-run tutorial's steps that this manager reports while "tutorial" reads 0.
    const string TutorialListOpened = "ShowListButtonPressed";
    const string TutorialMiniGamePanelOpened = "MiniGamePanelOpened";
    const string TutorialDontHaveCoinsClosed = "closeDontHaveCoins";
    const string TutorialLevelWin = "LevelWin";

    public static MainGameManager? Instance => Single<MainGameManager>.Instance;

    /// <summary>True while the character walks to or stands at a task; the character sets it.</summary>
    public bool DoingTask;

    /// <summary>Development switch: wipe saved data when the scene wakes.</summary>
    public bool resetDataInStart;

    /// <summary>Development switch: mark the intro and the tutorial as done when the scene wakes.</summary>
    public bool AvoidCutsceneAndTutorial;

    public SceneObject? Cutscene;
    public SceneObject? TutorialObj;

    /// <summary>The playable home world; hidden during the intro and while a mini-game runs.</summary>
    public SceneObject? MainGame;

    // Props and tasks: filled in with the props and the character.
    public SceneObject? RodiPlayer;
    public SceneObject? TaskRodi;
    public SceneObject[] AllProps = [];
    public SceneObject? TodoList;
    public SceneObject? DoneList;
    public Image? TodoListParent;
    public SceneObject? TodoListContent;
    public Image? DoneListParent;
    public SceneObject? DoneListContent;
    public float MaxItemsInTodo;
    public int addedProps;
    public Button[] PropsButton = [];
    public Button? SelectBtn;
    public SceneObject? PropButtonParent;
    public SceneObject? Cam;
    public SceneObject? PropCam;
    public SceneObject? currentListObj;
    public string CurrentObjPref = "";
    public int currentObjId;

    public SceneObject? pnGamePlay;
    public SceneObject? pnBars;
    /// <summary>The place in the mini-game pause panel's window where the counters stand while a game is paused.</summary>
    public RectTransform? barsPauseDock;
    SceneObject? barsHome;
    public SceneObject? pnMinigame;
    public SceneObject? pnCoinsStore;
    public SceneObject? pnStarsShop;
    public SceneObject? pnPause;
    public SceneObject? ListParent;
    public SceneObject? PlayBtn;
    public SceneObject? ListShowBtn;
    public Text? CoinsText;
    public Text? StarsText;
    public SceneObject? EnoughcoinsPrompt;
    public SceneObject? DontHaveStarsPanel;
    public SceneObject? DialogueBlackBg;

    public SceneObject? winDialogue;
    public SceneObject? winanim;
    public SceneObject? winstar1;
    public SceneObject? winstar2;
    public SceneObject? winstar3;

    public SceneObject? AnimStar;
    public SceneObject? AnimStarParent;
    public SceneObject? AnimCoin;
    public SceneObject? AnimCoinParent;

    public SceneObject? LoseDialogue;
    public SceneObject? Loseanim;
    public SceneObject? LoseBtn1;
    public SceneObject? LoseBtn2;

    Preferences Progress => Preferences.Of(World);

    AdsManager Ads => AdsManager.GetInstance(World);

    bool TutorialRunning => World.Prefs.GetInt(PreferenceKeys.Tutorial) == 0;

    protected override void Wake()
    {
        World.Screen.SleepTimeout = 18f;
        if (!World.Singles.Register(this)) return;
        var store = World.Prefs;

        if (resetDataInStart)
        {
            store.DeleteAll();
            store.Save();
            Progress.Stars = 0;
            Progress.Coins = 0;
        }
        if (AvoidCutsceneAndTutorial)
        {
            store.SetInt(PreferenceKeys.Tutorial, 1);
            store.SetInt(PreferenceKeys.Cutscene, 1);
        }
        if (!store.HasKey(PreferenceKeys.Tutorial)) store.SetInt(PreferenceKeys.Tutorial, 0);
        if (!store.HasKey(PreferenceKeys.Cutscene)) store.SetInt(PreferenceKeys.Cutscene, 0);

        if (store.GetInt(PreferenceKeys.Cutscene) == 0)
        {
            // The intro shows the tutorial itself when it ends.
            Cutscene?.SetActive(true);
            return;
        }
        Cutscene?.SetActive(false);
        TutorialObj?.SetActive(store.GetInt(PreferenceKeys.Tutorial) == 0);
    }

    protected override void Start()
    {
        Log("Current Progress=" + Progress.CurrentProgress.ToString(CultureInfo.InvariantCulture));
        ShowStars();
        ShowCoins();
        addedProps = Progress.AddedProps;
        AddPropsInList();
        ApplyPrefToAllProps();
        Invoke(nameof(checkEquippedProp), PlaceDelay);
        Invoke(nameof(ResumePaidTask), PlaceDelay);
        Ads.HideBanner();
    }

    protected override void OnDestroy()
    {
        World.Singles.Unregister(this);
    }

    // ---- currencies ----

    public void ShowCoins()
    {
        if (CoinsText is not null) CoinsText.Value = Progress.Coins.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowStars()
    {
        if (StarsText is not null) StarsText.Value = Progress.Stars.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds at once; the counter follows when the coin's fly-in lands.</summary>
    public void AddCoins(int ammount)
    {
        if (AnimCoin is not null) Templates.Instantiate(AnimCoin, AnimCoinParent);
        Progress.Coins = Balance.Add(Progress.Coins, ammount);
        Invoke(nameof(ShowCoins), CounterDelay);
    }

    public void SpendCoins(int ammount)
    {
        Progress.Coins = Balance.Subtract(Progress.Coins, ammount);
        ShowCoins();
    }

    /// <summary>Adds at once; the counter follows when the star's fly-in lands.</summary>
    public void AddStars(int ammount)
    {
        if (AnimStar is not null) Templates.Instantiate(AnimStar, AnimStarParent);
        Progress.Stars = Balance.Add(Progress.Stars, ammount);
        Invoke(nameof(ShowStars), CounterDelay);
    }

    public void SpendStars(int ammount)
    {
        Progress.Stars = Balance.Subtract(Progress.Stars, ammount);
        ShowStars();
    }

    /// <summary>The star shop's buy buttons. Short of coins, the prompt shows and the shop stays open.</summary>
    public void BuyStars(int id)
    {
        PlaySound();
        if (!StarOffers.TryGet(id, out var offer)) return;
        if (Progress.Coins < offer.Price)
        {
            ShowNotEnoughCoins();
            return;
        }
        // Stars in and coins out reach the disk as one save, so a crash between them cannot give free stars.
        using (World.Prefs.Batch())
        {
            AddStars(offer.Stars);
            SpendCoins(offer.Price);
        }
        CloseStarsShopPanel();
    }

    /// <summary>The coins are granted as soon as the video is asked for, not when it has been watched.</summary>
    public void WatchVideoToearn()
    {
        PlaySound();
        if (!Ads.CheckRewardedVideoIsAvailable()) return;
        Ads.ShowRewardedVideo();
        AddCoins(VideoReward);
    }

    /// <summary>Each failure keeps the prompt up for another full three seconds.</summary>
    public void ShowNotEnoughCoins()
    {
        CancelInvoke(nameof(HideNotEnoughCoins));
        EnoughcoinsPrompt?.SetActive(true);
        Invoke(nameof(HideNotEnoughCoins), PromptSeconds);
    }

    public void HideNotEnoughCoins() => EnoughcoinsPrompt?.SetActive(false);

    // ---- helpers ----

    /// <summary>Shows the panel and grows its window (its first child) on real time, so it opens while paused.</summary>
    static void OpenPanel(SceneObject? panel)
    {
        if (panel is null) return;
        panel.SetActive(true);
        if (panel.ChildCount > 0) PanelMotion.Grow(panel.GetChild(0), PanelSeconds);
    }

    /// <summary>Shrinks the panel's window and hides the panel when it is gone.</summary>
    static void ClosePanel(SceneObject? panel, Action? whenHidden = null)
    {
        if (panel is null) return;
        if (panel.ChildCount == 0)
        {
            panel.SetActive(false);
            whenHidden?.Invoke();
            return;
        }
        PanelMotion.Shrink(panel.GetChild(0), PanelSeconds, () =>
        {
            panel.SetActive(false);
            whenHidden?.Invoke();
        });
    }

    static void Grow(SceneObject? part, Ease ease, Action? then)
    {
        if (part is null)
        {
            then?.Invoke();
            return;
        }
        var tween = PanelMotion.Grow(part, PanelSeconds, ease);
        if (then is not null) tween.OnComplete(then);
    }

    static void Shrunk(SceneObject? part)
    {
        if (part is not null) part.Transform.LocalScale = Vector3.Zero;
    }

    void ShowTab(bool todo)
    {
        if (TodoListParent is not null) TodoListParent.Enabled = todo;
        TodoListContent?.SetActive(todo);
        if (DoneListParent is not null) DoneListParent.Enabled = !todo;
        DoneListContent?.SetActive(!todo);
    }

    void SetCameraControl(bool on)
    {
        if (Cam?.GetComponent<TouchCameraController>() is { } control) control.Enabled = on;
    }

    /// <summary>
    /// Reports a step to the first-run tutorial, only while "tutorial" reads 0 and the scene has one.
    /// The home scene has no tutorial yet, so the step goes nowhere.
    /// </summary>
    void TellTutorial(string step)
    {
        if (!TutorialRunning || TutorialObj is null) return;
    }
}
