using System.Globalization;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Story;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// The mini-game hub in the home scene: it opens a game behind the gates, chooses its level, pauses and
/// resumes it through the time scale, pays out a win, offers a paid continue after a loss and takes the
/// game away again. It never looks inside a game: a game is a template whose root carries a
/// <see cref="MiniGameLevelLoader"/>, and it reports back with <see cref="LevelComplete"/> or <see cref="LevelOver"/>.
/// </summary>
public sealed class MiniGamesManager : Component
{
    public const int WinStars = 1;
    public const int WinCoins = 300;
    public const int ReplayPrice = 300;

    /// <summary>Game time from a win to the removal of the game, while the win dialog's wipe covers the screen.</summary>
    public const float RemoveAfterWinSeconds = 4f;

    public static MiniGamesManager? Instance => Single<MiniGamesManager>.Instance;

    /// <summary>
    /// The rows of the games this hub offers, by hub index: the shipped table unless the home builder gives
    /// another. Setting it sizes <see cref="MiniGame"/> and <see cref="GameButtons"/> to match and empties them.
    /// </summary>
    public IReadOnlyList<MiniGameEntry> Table
    {
        get => rows;
        set
        {
            rows = [.. value];
            MiniGame = new Game?[rows.Length];
            GameButtons = new SceneObject?[rows.Length];
        }
    }

    // The table's rows, each replaced by the entry registered at its index.
    MiniGameEntry[] rows = [.. MiniGameTable.Entries];

    /// <summary>The hub table by hub index; a null slot is a game not in yet.</summary>
    public Game?[] MiniGame = new Game?[MiniGameTable.Entries.Count];

    /// <summary>Hub index of the game being played.</summary>
    public int currentId;

    /// <summary>Where spawned games are placed.</summary>
    public SceneObject? MiniGameParent;

    /// <summary>Root of the spawned game.</summary>
    public SceneObject? CurGame;

    /// <summary>Level index passed to the spawned game.</summary>
    public int CurLevNo;

    /// <summary>Price of a continue or a restart; set on the first frame.</summary>
    public int coinsRequired;

    /// <summary>The price line of the lose dialog.</summary>
    public Text? PlaywithCoinText;

    public SceneObject? MiniGamePausePanel;

    /// <summary>An inactive holder for the registered games' templates, so no template ever wakes.</summary>
    public SceneObject? TemplateHolder;

    /// <summary>The mini-game panel's buttons by hub index; each shows once its game is registered.</summary>
    public SceneObject?[] GameButtons = new SceneObject?[MiniGameTable.Entries.Count];

    /// <summary>The panel's line for while no game is in.</summary>
    public SceneObject? ComingSoon;

    MainGameManager Home => World.Singles.Get<MainGameManager>() ?? throw new InvalidOperationException("The mini-game hub needs the home game manager.");

    VeltSoundManager? Sound => World.Singles.Get<VeltSoundManager>();

    Fader? Transition => World.Singles.Get<Fader>();

    Preferences Progress => Preferences.Of(World);

    bool TutorialRunning => World.Prefs.GetInt(PreferenceKeys.Tutorial) == 0;

    protected override void Wake() => World.Singles.Register(this);

    protected override void Start()
    {
        coinsRequired = ReplayPrice;
        ShowReplayPrice();
    }

    protected override void OnDestroy()
    {
        World.Singles.Unregister(this);
    }

    // ---- the table ----

    /// <summary>Registers every built game of the hub's <see cref="Table"/>, by hub index.</summary>
    public void RegisterAll()
    {
        for (int i = 0; i < rows.Length; i++) Register(i, rows[i]);
    }

    /// <summary>
    /// Builds the game's template under <see cref="TemplateHolder"/>, puts it in the table at
    /// <paramref name="hubIndex"/> and shows its button. An entry that is not built only keeps its slot.
    /// </summary>
    public void Register(int hubIndex, MiniGameEntry entry)
    {
        if ((uint)hubIndex >= (uint)rows.Length)
            throw new ArgumentOutOfRangeException(nameof(hubIndex), hubIndex, $"The hub's table has {rows.Length} games, 0 to {rows.Length - 1}.");
        var kind = rows[hubIndex].Kind;
        if (entry.Kind != kind) throw new InvalidOperationException($"Hub index {hubIndex} is the {kind} game, not {entry.Kind}.");
        if (!entry.IsBuilt) return;
        var holder = TemplateHolder ?? throw new InvalidOperationException("The mini-game hub has no template holder.");

        var template = MiniGameTemplate.Build(holder, entry);
        if (template.Parent != holder) throw new InvalidOperationException($"The {kind} board must be built under the holder it is given.");

        rows[hubIndex] = entry;
        MiniGame[hubIndex] = new Game(template, entry.Levels);
        GameButtons[hubIndex]?.SetActive(true);
        ComingSoon?.SetActive(false);
    }

    // ---- opening a game ----

    /// <summary>The mini-game panel's buttons: closes the panel, shuts the gates and opens the game as they part.</summary>
    /// <summary>
    /// One game at a time: a press while a game is opening or on screen (a double click on its button)
    /// does nothing.
    /// </summary>
    public void LoadMiniGame(int id)
    {
        if (IsOpening || gameOpen) return;
        opening = StartRoutine(Opening());
        currentId = id;
        if (TutorialRunning) DisableTutorialPointer();
    }

    Routine? opening;

    // From the spawn to the removal of the game, whose destroy takes until the end of the frame.
    bool gameOpen;

    /// <summary>Whether a game is on its way in (from the press of its button to its spawn).</summary>
    public bool IsOpening => opening is { IsFinished: false };

    IEnumerator<Wait> Opening()
    {
        Home.CloseMiniGamePanel();
        yield return Wait.Seconds(0.5f);
        Transition?.Fade(1f, 2f, 1f, Fader.transition.gates);
        yield return Wait.Seconds(2f); // the gates begin to part
        Home.CloseMainGame();
        LoadGame(currentId);
    }

    /// <summary>Chooses the level, spawns a copy of the game's template and starts that level on it.</summary>
    public void LoadGame(int id)
    {
        var entry = (uint)id < MiniGame.Length ? MiniGame[id] : null;
        if (entry is null) throw new InvalidOperationException($"The hub has no game at index {id}.");
        int level = MiniGameTable.ChooseLevel(rows[id].Counter.Read(Progress), entry.levels, World.Random);

        var game = Templates.Instantiate(entry.game);
        game.Transform.Position = Vector3.Zero;
        game.Transform.Rotation = Quaternion.Identity;
        CurGame = game;
        CurLevNo = level;
        gameOpen = true;
        game.SetParent(MiniGameParent);
        game.SetActive(true);
        game.RequireComponent<MiniGameLevelLoader>().LoadLevel(level);
    }

    // ---- what a game reports ----

    /// <summary>
    /// A game won its level: the win dialog, 1 star and 300 coins, the game goes 4 s later, and the game's
    /// won-level counter goes up (to its row's cap), so its next opening starts the next level. Only the game the
    /// hub has open is counted: a win from nowhere (no game on screen) pays but counts nothing.
    /// </summary>
    public void LevelComplete()
    {
        Sound?.StopBgMusic();
        Sound?.PlayWinSound();
        Home.LevelComplete();
        // The star and the coins are one pay-out: one save.
        using (World.Prefs.Batch())
        {
            Home.AddStars(WinStars);
            Home.AddCoins(WinCoins);
        }
        World.Clock.TimeScale = 1f;
        Home.ShowBarsPanel();
        StartRoutine(RemoveAfterWin(CurGame));
        if (gameOpen) rows[currentId].RecordWin(Progress);
    }

    IEnumerator<Wait> RemoveAfterWin(SceneObject? game)
    {
        yield return Wait.Seconds(RemoveAfterWinSeconds);
        RemoveGame(game);
    }

    /// <summary>A game lost its level: the lose dialog; the game stays for a continue.</summary>
    public void LevelOver()
    {
        ShowReplayPrice();
        Home.LevelOver();
        Home.ShowBarsPanel();
        Sound?.StopBgMusic();
        Sound?.PlayLossSound();
        World.Clock.TimeScale = 1f;
    }

    // ---- the lose dialog ----

    /// <summary>Pays for a continue of the same level behind the gates; short of coins, opens the coin store.</summary>
    public void Replaywithcoins()
    {
        if (IsChangingOver) return;
        if (Progress.Coins < coinsRequired)
        {
            Home.OpenCoinsStorePanel();
            return;
        }
        Home.SpendCoins(coinsRequired);
        changeOver = StartRoutine(ContinueLevel());
    }

    // A replay, a restart or the way home runs behind the gates for a second or two; a second press in that
    // time would pay twice or tear down the game being set up, so it is ignored.
    Routine? changeOver;

    bool IsChangingOver => changeOver is { IsFinished: false };

    IEnumerator<Wait> ContinueLevel()
    {
        Transition?.Fade(1f, 2f, 1f, Fader.transition.gates);
        yield return Wait.Seconds(1f); // shut
        Home.HideLoseDialogue();
        Home.HideBarsPanel();
        yield return Wait.Seconds(1f); // the gates part
        CurGame?.GetComponent<MiniGameLevelLoader>()?.ResumeLevel();
        Sound?.PlayBGMusic();
    }

    /// <summary>Gives up: the game goes behind the gates and the home world comes back. Nothing is paid or counted.</summary>
    public void GoToMainGame()
    {
        if (IsChangingOver) return;
        EndAttempt();
        changeOver = StartRoutine(ReturnHome());
        Log("Main game");
    }

    IEnumerator<Wait> ReturnHome()
    {
        Log("Restart Main game");
        Transition?.Fade(0.5f, 2f, 1f, Fader.transition.gates);
        yield return Wait.Seconds(1f); // shut since 0.5 s
        Home.HideLoseDialogue();
        Log("Destrying");
        RemoveGame(CurGame);
        yield return Wait.Seconds(1f); // open again
        Home.OpenMainGame();
        Home.ShowGamePlayPanel();
        Sound?.PlayBGMusic();
    }

    // ---- pause ----

    /// <summary>A game's pause button, through its loader.</summary>
    public void MiniGamePause()
    {
        // Inside the pause panel, clear of the game's own HUD along the top.
        Home.ShowBarsOverPausedGame();
        MiniGamePausePanel?.SetActive(true);
        World.Clock.TimeScale = 0f;
    }

    public void MiniGameResume()
    {
        Home.HideBarsPanel();
        MiniGamePausePanel?.SetActive(false);
        World.Clock.TimeScale = 1f;
    }

    /// <summary>The pause panel's way home: the return waits on game time, so it resumes first.</summary>
    public void QuitToHome()
    {
        MiniGameResume();
        GoToMainGame();
    }

    /// <summary>Pays for a fresh start of the game: a new copy and a new level choice; short of coins, opens the coin store.</summary>
    public void RestartMiniGame()
    {
        if (IsChangingOver) return;
        if (Progress.Coins < coinsRequired)
        {
            Home.OpenCoinsStorePanel();
            return;
        }
        EndAttempt();
        MiniGameResume();
        Home.SpendCoins(coinsRequired);
        changeOver = StartRoutine(Restart());
    }

    IEnumerator<Wait> Restart()
    {
        Transition?.Fade(1f, 1f, 1f, Fader.transition.gates);
        yield return Wait.Seconds(1f); // shut
        RemoveGame(CurGame);
        LoadMiniGame(currentId);
    }

    // ---- helpers ----

    /// <summary>The game on screen is given up: whatever it still has in flight reports nothing.</summary>
    void EndAttempt() => CurGame?.GetComponent<MiniGameLink>()?.Disarm();

    void RemoveGame(SceneObject? game)
    {
        if (game is null) return;
        game.GetComponent<MiniGameLink>()?.Disarm();
        World.Destroy(game);
        if (CurGame == game) gameOpen = false;
    }

    void ShowReplayPrice()
    {
        if (PlaywithCoinText is not null)
            PlaywithCoinText.Value = "Spend " + coinsRequired.ToString(CultureInfo.InvariantCulture) + " coins to replay";
    }

    /// <summary>
    /// While the first-run tutorial runs, its pointer at the car-parking button goes once a game opens.
    /// The home scene has no tutorial yet, so there is no pointer to take down.
    /// </summary>
    void DisableTutorialPointer()
    {
        if (Home.TutorialObj is null) return;
    }
}
