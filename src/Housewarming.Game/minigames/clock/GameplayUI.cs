using System.Globalization;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The board's HUD: score labels (Endless only), the shoot and next buttons, the per-frame end check that
/// reports the attempt to the hub, the resume after a miss, and the star countdown that runs after a resume.
/// </summary>
public sealed class GameplayUI : Component
{
    public const string FirstScene = "FirstScene";

    public GameManager? gameManager;
    public MiniGameLink? hubLink;
    public SceneObject? gameButtons;
    public Button? btnShoot;
    public Button? btnNext;
    public Button? btnPause;
    public Image? imgCrown;
    public Text? txtBestScore;
    public Text? txtScore;
    /// <summary>"Level 7" over the board.</summary>
    public Text? txtLevel;
    public SceneObject? shareUI;

    /// <summary>The first level's one-line hint of what to press and when; shown until the first shot.</summary>
    public SceneObject? hint;
    public Image? sharedImage;

    public bool stopCountTime;
    public bool isCompleteWithStar;

    float getStarTime;
    bool stopCheck;
    int shownScore = -1;
    int shownBest = -1;
    int shownLevel = -1;

    /// <summary>Seconds left on the star countdown.</summary>
    public float StarTimeLeft => getStarTime;

    bool IsEditor => gameManager?.gameEnvironment == GameEnvironment.LEVEL_EDITOR;

    protected override void Start()
    {
        if (IsEditor) return;
        bool endless = GameManager.gameMode[World] == GameMode.Endless;
        imgCrown?.Owner.SetActive(endless);
        txtBestScore?.Owner.SetActive(endless);
        txtScore?.Owner.SetActive(endless);
        gameButtons?.SetActive(true);
        btnNext?.Owner.SetActive(false);
        shareUI?.SetActive(false);
    }

    protected override void Update()
    {
        if (gameManager is not { } game) return;
        if (IsEditor)
        {
            if (game.gameOver || game.passLevel)
            {
                stopCountTime = true;
                btnShoot?.Owner.SetActive(false);
            }
            return;
        }

        ShowLabels();
        bool firstLevelHint = GameManager.gameMode[World] == GameMode.Quest && GameManager.levelLoaded[World] == 1 && game.allowShooting
            && game.shotsFired == 0 && !game.gameOver && !game.passLevel;
        if (hint is not null && hint.ActiveSelf != firstLevelHint) hint.SetActive(firstLevelHint);

        if (game.gameOver && !stopCheck)
        {
            stopCheck = true;
            stopCountTime = true;
            txtScore?.Owner.SetActive(false);
            if (GameManager.gameMode[World] == GameMode.Quest) hubLink?.ReportLoss();
            btnShoot?.Owner.SetActive(false);
            btnNext?.Owner.SetActive(false);
        }
        else if (game.passLevel && !stopCheck)
        {
            stopCheck = true;
            txtScore?.Owner.SetActive(false);
            hubLink?.ReportWin();
            btnShoot?.Owner.SetActive(false);
            // In the home game the hub takes the player home by itself after a win: there NEXT would lead nowhere.
            btnNext?.Owner.SetActive(hubLink is not { Wired: true });
        }
    }

    // Labels are rewritten only when their number changes, so steady play makes no strings.
    void ShowLabels()
    {
        if (World.Singles.Get<ScoreManager>() is { } score)
        {
            if (txtScore is not null && score.Score != shownScore) txtScore.Value = Number(shownScore = score.Score);
            if (txtBestScore is not null && score.HighScore != shownBest) txtBestScore.Value = Number(shownBest = score.HighScore);
        }
        if (txtLevel is not null && GameManager.levelLoaded[World] != shownLevel)
        {
            shownLevel = GameManager.levelLoaded[World];
            txtLevel.Value = GameManager.gameMode[World] == GameMode.Endless ? "Endless" : "Level " + Number(shownLevel);
        }
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The resume after a miss: the board comes back as it stood before the missed shot, shooter included.</summary>
    public void RetryLastShoot()
    {
        if (gameManager is not { } game) return;
        btnShoot?.Owner.SetActive(true);
        txtScore?.Owner.SetActive(GameManager.gameMode[World] == GameMode.Endless);
        game.gameOver = false;
        game.passLevel = false;
        game.stopCheck = false;
        stopCheck = false;
        stopCountTime = false;
        foreach (var data in game.listClocksData) game.CreateClockByClockData(data);
        if (GameManager.gameMode[World] == GameMode.Quest) StartRoutine(CountDownGetStarTime());
        game.listClocksData.Clear();
    }

    /// <summary>Counts the star time down in whole seconds; at 0 the star is lost. A star time of 0 never starts counting.</summary>
    IEnumerator<Wait> CountDownGetStarTime()
    {
        while (getStarTime == 0f)
        {
            getStarTime = gameManager?.getStarTime ?? 0f;
            yield return Wait.NextFrame;
        }
        while (true)
        {
            if (getStarTime > 0f)
            {
                getStarTime -= 1f;
                for (float t = 0f; t < 1f; t += Time.Delta)
                {
                    if (stopCountTime) yield break;
                    yield return Wait.NextFrame;
                }
            }
            else
            {
                stopCountTime = true;
                yield return Wait.Seconds(0.5f);
                yield break;
            }
        }
    }

    /// <summary>The shoot button (and the Space key).</summary>
    public void HandleShootButton() => gameManager?.HandleShootButton();

    /// <summary>The pause button: the hub pauses the game.</summary>
    public void HandlePauseButton() => hubLink?.RequestPause();

    public void HandleBackButton() => World.Scenes.Load(FirstScene);

    public void HandleNextButton()
    {
        GameManager.levelLoaded[World]++;
        World.Scenes.Load(World.Scenes.ActiveName);
    }

    public void HandleRetryButton() => World.Scenes.Load(World.Scenes.ActiveName);

    public void HideShareUI() => shareUI?.SetActive(false);

    public void ShowShareUI() { }

    public void ShareScreenshot() { }

    public void ShowRewardedAd() { }
}
