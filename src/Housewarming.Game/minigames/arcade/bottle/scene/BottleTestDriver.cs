using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// Plays the hub's part on the developer gallery and lets the bot play: starts the level, continues after a loss,
/// sets the same level up again after a win (N moves to the next one), hands the controls back with A, and
/// pauses and resumes with Escape, as the hub's pause does in the home game.
/// </summary>
public sealed class BottleTestDriver : Component
{
    public int level = BottleLevels.Count - 1;
    public bool autoPlay = true;

    BottleShooterManager? manager;
    BottleBot? bot;
    MiniGameLink? link;
    // Room for the fullest level's bottles.
    readonly List<BottleExplosion> bottles = new(32);

    // Game seconds until the level is set up again after a win, or continued after a loss (below 0: not due).
    float setUpIn = -1f;
    float continueIn = -1f;

    protected override void Start()
    {
        manager = Owner.GetComponentInChildren<BottleShooterManager>();
        bot = new BottleBot(World.Input.Source) { PauseFrames = 18, MaxTurnPerFrame = 1.6f, Enabled = autoPlay };
        World.Input.Source = bot;
        link = RequireComponent<MiniGameLink>();
        link.Won = () => setUpIn = 2.5f;
        link.Lost = () => continueIn = 1.5f;
        link.PauseRequested = () => World.Clock.TimeScale = World.Clock.TimeScale == 0f ? 1f : 0f;
        manager?.StartLevel(level);
    }

    protected override void OnDestroy()
    {
        if (bot is not null && World.Input.Source == bot) World.Input.Source = bot.Inner;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(BackKey.Key) && !BackKey.TakenByAd(World)) link?.RequestPause();
        if (Input.GetKeyDown(Key.A) && bot is not null)
        {
            autoPlay = !autoPlay;
            bot.Enabled = autoPlay;
        }
        if (Input.GetKeyDown(Key.N))
        {
            setUpIn = continueIn = -1f;
            level = (level + 1) % BottleLevels.Count;
            SetUpAgain();
        }
        if (Countdown.Due(ref setUpIn, Time.Delta)) SetUpAgain();
        if (Countdown.Due(ref continueIn, Time.Delta)) Continue();
    }

    void Continue() => manager?.Resume();

    /// <summary>The level's bottles back on their shelves, the count at nought and the gun loaded again.</summary>
    void SetUpAgain()
    {
        if (manager is null) return;
        var layout = manager.Levels[level];
        bottles.Clear();
        layout.GetComponentsInChildren(bottles, includeInactive: true);
        foreach (var bottle in bottles) bottle.Restore();
        manager.BottleCount = 0;
        manager.isLevelComplete = false;
        manager.Gun.isGameOver = false;
        manager.StartLevel(level);
    }
}
