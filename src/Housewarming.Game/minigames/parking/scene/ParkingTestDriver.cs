using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>
/// Plays the hub's part on the developer scene: starts the level, continues after a loss, moves on after a win.
/// Keys: N next level, B the bot's hands on or off (then the keyboard drives), Escape pause.
/// </summary>
public sealed class ParkingTestDriver : Component
{
    public int level;

    protected override void Start()
    {
        var link = RequireComponent<MiniGameLink>();
        link.Won = () => Invoke(nameof(NextLevel), 2.5f);
        link.Lost = () => Invoke(nameof(Continue), 1.5f);
        link.PauseRequested = () => World.Clock.TimeScale = World.Clock.TimeScale == 0f ? 1f : 0f;
        RequireComponent<LevelLoader>().LoadLevel(level);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.N)) NextLevel();
        if (Input.GetKeyDown(Housewarming.Game.Home.BackKey.Key) && !Housewarming.Game.Home.BackKey.TakenByAd(World)) GetComponent<MiniGameLink>()?.RequestPause();
        if (Input.GetKeyDown(Key.B) && World.FindObjectOfType<ParkingBot>() is { } bot) bot.driving = !bot.driving;
    }

    void Continue()
    {
        RequireComponent<LevelLoader>().Resume();
        World.FindObjectOfType<ParkingBot>()?.Resume();
    }

    void NextLevel()
    {
        ParkingTestSceneBuilder.Level = (level + 1) % ParkingLevels.All.Length;
        World.Scenes.Load(Scenes.SceneNames.ParkingTest);
    }
}
