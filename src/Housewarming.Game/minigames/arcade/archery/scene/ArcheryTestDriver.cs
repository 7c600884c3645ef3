using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// Plays the hub's part on the developer range and lets the bot shoot: starts the level, continues after a
/// loss, and after a win plays the same level again in place, from a score of 0, so the range stays at its
/// busiest. Keys: A self-play on or off, N next level, Escape pause.
/// </summary>
public sealed class ArcheryTestDriver : Component
{
    public int level;
    public bool autoPlay = true;

    bowAndArrow? bow;
    readonly ArcheryBot bot = new();
    OverlayInput? overlay;

    protected override void Start()
    {
        bow = Owner.GetComponentInChildren<bowAndArrow>();
        var link = RequireComponent<MiniGameLink>();
        link.Won = () => againIn = 2.5f;
        link.Lost = () => continueIn = 1.5f;
        link.PauseRequested = () => World.Clock.TimeScale = World.Clock.TimeScale == 0f ? 1f : 0f;
        SetAutoPlay(autoPlay);
        bow?.StartArchery(level);
    }

    protected override void OnDestroy()
    {
        if (overlay is not null && World.Input.Source == overlay) World.Input.Source = overlay.Inner;
    }

    protected override void Update()
    {
        // The back key pauses the range, as the home scene's does in the hub.
        if (Input.GetKeyDown(BackKey.Key) && !BackKey.TakenByAd(World)) RequireComponent<MiniGameLink>().RequestPause();
        if (Input.GetKeyDown(Key.A)) SetAutoPlay(!autoPlay);
        if (Input.GetKeyDown(Key.N)) NextLevel();
        if (autoPlay && bow is not null) bot.Step(bow, Time.Delta);
        if (Countdown.Due(ref againIn, Time.Delta)) Again();
        if (Countdown.Due(ref continueIn, Time.Delta)) Continue();
    }

    // Game seconds until the level is played again after a win, or continued after a loss (below 0: not due).
    float againIn = -1f;
    float continueIn = -1f;

    void SetAutoPlay(bool on)
    {
        autoPlay = on;
        if (on && overlay is null)
        {
            overlay = new OverlayInput(World.Input.Source, bot.Pointer);
            World.Input.Source = overlay;
        }
        else if (!on && overlay is not null)
        {
            bot.Pointer.PointerUp();
            World.Input.Source = overlay.Inner;
            overlay = null;
        }
    }

    void Continue() => bow?.Resume();

    void Again()
    {
        if (bow is null) return;
        bow.score = 0;
        bow.StartArchery(level);
    }

    void NextLevel()
    {
        ArcheryTestSceneBuilder.Level = (level + 1) % ArcheryLevels.Count;
        World.Scenes.Load(SceneNames.ArcheryTest);
    }
}
