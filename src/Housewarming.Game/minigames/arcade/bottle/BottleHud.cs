using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// What the bottle shooter's HUD says besides the counters: the level's number and goal, the controls on the
/// first level, a banner when the level is cleared or the bullets are gone, and the pause button.
/// </summary>
public sealed class BottleHud : Component
{
    public const string Hint = "Drag or hold the arrow keys to aim · Space or click to fire · R to reload";
    public const string ClearedText = "All bottles down!";
    public const string OutOfBulletsText = "Out of bullets!";
    public const string ReloadText = "Reload! (R)";

    /// <summary>How long the first level's hint of the controls stays up, in seconds of game time.</summary>
    public const float HintSeconds = 8f;

    const float PopSeconds = 0.25f;

    public BottleShooterManager? manager;
    public MiniGameLink? hubLink;
    public Text? txtLevel;
    public Text? txtGoal;

    /// <summary>The first level's line of controls, on its own panel.</summary>
    public Text? txtHint;
    public SceneObject? hintPanel;

    public Text? txtBanner;

    /// <summary>Under the crosshair while the magazine is empty and there are bullets to load.</summary>
    public Text? txtReload;

    /// <summary>The broken-bottle counter's panel, which pops when a bottle breaks.</summary>
    public SceneObject? countPanel;

    float hintLeft;
    float popLeft;
    int shownCount;
    bool cleared;

    SceneObject? HintObject => hintPanel ?? txtHint?.Owner;

    protected override void Start()
    {
        txtReload?.Owner.SetActive(false);
        HintObject?.SetActive(false);
        txtBanner?.Owner.SetActive(false);
        if (manager is null) return;
        manager.LevelStarted += ShowLevel;
        manager.OutOfBullets += ShowOutOfBullets;
        ShowLevel();
    }

    protected override void OnDestroy()
    {
        if (manager is null) return;
        manager.LevelStarted -= ShowLevel;
        manager.OutOfBullets -= ShowOutOfBullets;
    }

    protected override void Update()
    {
        if (hintLeft > 0f)
        {
            hintLeft -= Time.Delta;
            if (hintLeft <= 0f) HintObject?.SetActive(false);
        }
        if (!cleared && manager is { isLevelComplete: true })
        {
            cleared = true;
            Banner(ClearedText);
        }
        if (manager is not null && manager.BottleCount != shownCount)
        {
            if (manager.BottleCount > shownCount) popLeft = PopSeconds;
            shownCount = manager.BottleCount;
        }
        if (popLeft > 0f && countPanel is not null)
        {
            popLeft = Math.Max(0f, popLeft - Time.Delta);
            float grow = 1f + 0.22f * MathF.Sin(MathF.PI * (1f - popLeft / PopSeconds));
            countPanel.Transform.LocalScale = new System.Numerics.Vector3(grow, grow, 1f);
        }
        if (txtReload is not null && manager?.Player?.GetComponent<GunController>() is { } gun)
        {
            bool empty = !gun.StopShooting && gun.BulletsinMag <= 0f && gun.Totalbullets > 0f;
            if (txtReload.Owner.ActiveSelf != empty) txtReload.Owner.SetActive(empty);
        }
    }

    void ShowLevel()
    {
        if (manager is null || manager.LevelDetails.Length == 0) return;
        cleared = manager.isLevelComplete;
        txtBanner?.Owner.SetActive(false);
        if (txtLevel is not null) txtLevel.Value = LevelText(manager.CurrentLevel + 1);
        if (txtGoal is not null) txtGoal.Value = GoalText(manager.LevelDetails[manager.CurrentLevel].NoOfBottlesToShoot);
        manager.ShowBottlesCount();
        bool first = manager.CurrentLevel == 0;
        HintObject?.SetActive(first);
        hintLeft = first ? HintSeconds : 0f;
    }

    /// <summary>"Level 3".</summary>
    public static string LevelText(int number) => Numbers.Phrase("Level ", number);

    /// <summary>"Break 5 bottles".</summary>
    public static string GoalText(int bottles) => Numbers.Phrase("Break ", bottles, bottles == 1 ? " bottle" : " bottles");

    void ShowOutOfBullets() => Banner(OutOfBulletsText);

    void Banner(string text)
    {
        if (txtBanner is null) return;
        txtBanner.Value = text;
        txtBanner.Owner.SetActive(true);
    }

    /// <summary>The pause button: the hub pauses the game.</summary>
    public void HandlePauseButton() => hubLink?.RequestPause();
}
