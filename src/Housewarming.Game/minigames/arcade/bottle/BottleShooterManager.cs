using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// The bottle shooter's levels, its count of broken bottles and its result. The hub starts a level and continues
/// it after a paid-for loss; the last required bottle is the win, a gun out of bullets the loss 2 s later, unless
/// the win came first.
/// </summary>
public sealed class BottleShooterManager : Component, IMiniGameController
{
    /// <summary>Bullets a paid continue gives, outside the magazine.</summary>
    public const float ContinueBullets = 5f;

    /// <summary>Game time from the last bullet to the loss.</summary>
    public const float LossDelaySeconds = 2f;

    public static BottleShooterManager? Instance => Single<BottleShooterManager>.Instance;

    /// <summary>Carries the <see cref="GunController"/>.</summary>
    public SceneObject? Player;

    /// <summary>The level layouts in level order, inactive until started.</summary>
    public SceneObject[] Levels = [];

    /// <summary>One entry per level, in the order of <see cref="Levels"/>.</summary>
    public LevelCharacteristics[] LevelDetails = [];

    public int BottleCount;
    public int CurrentLevel;
    public int CurrentBottlesToShoot;

    /// <summary>"broken / required".</summary>
    public Text? BottleCountText;

    /// <summary>The win has been reported.</summary>
    public bool isLevelComplete;

    /// <summary>Where results go: the root's link to the hub.</summary>
    public MiniGameLink? link;

    /// <summary>Raised after a level started (the HUD shows its number and goal).</summary>
    public event Action? LevelStarted;

    /// <summary>Raised when the last bullet is gone without the win, as the loss timer starts.</summary>
    public event Action? OutOfBullets;

    public GunController Gun => Player?.GetComponent<GunController>() ?? throw new InvalidOperationException("The bottle shooter's Player carries no gun.");

    LevelCharacteristics Details => LevelDetails[CurrentLevel];

    protected override void Wake()
    {
        World.Singles.Register(this);
    }

    protected override void OnDestroy() => World.Singles.Unregister(this);

    /// <summary>Shows level <paramref name="levNo"/> and loads the gun with its bullets.</summary>
    public void StartLevel(int levNo)
    {
        CurrentLevel = levNo;
        for (int i = 0; i < Levels.Length; i++)
            if (i != levNo) Levels[i].SetActive(false);
        Levels[levNo].SetActive(true);
        CurrentBottlesToShoot = Details.NoOfBottlesToShoot;
        // The counter's texts for this level are made as it starts, not as its bottles break.
        for (int broken = 0; broken <= CurrentBottlesToShoot; broken++) Numbers.Fraction(broken, CurrentBottlesToShoot);
        var gun = Gun;
        gun.Totalbullets = Details.NoOfBullets;
        gun.FillMagzine();
        gun.StopShooting = false;
        LevelStarted?.Invoke();
    }

    /// <summary>A bottle broke.</summary>
    public void AddBottle()
    {
        if (BottleCount < Details.NoOfBottlesToShoot) BottleCount++;
        CheckStatus();
        ShowBottlesCount();
    }

    public void CheckStatus()
    {
        if (BottleCount != Details.NoOfBottlesToShoot || isLevelComplete) return;
        isLevelComplete = true;
        link?.ReportWin();
    }

    public void ShowBottlesCount()
    {
        if (BottleCountText is not null) BottleCountText.Value = Numbers.Fraction(BottleCount, CurrentBottlesToShoot);
    }

    /// <summary>The gun is out of bullets: the loss follows in 2 s of game time, unless the level was won by then.</summary>
    public void GameOver()
    {
        if (!isLevelComplete) OutOfBullets?.Invoke();
        StartRoutine(Loss());
    }

    IEnumerator<Wait> Loss()
    {
        yield return Wait.Seconds(LossDelaySeconds);
        if (!isLevelComplete) link?.ReportLoss();
    }

    /// <summary>The paid continue: five bullets outside the empty magazine, the same level and bottles.</summary>
    public void Resume()
    {
        var gun = Gun;
        gun.Totalbullets = ContinueBullets;
        gun.isGameOver = false;
        gun.StopShooting = false;
        LevelStarted?.Invoke();
    }
}
