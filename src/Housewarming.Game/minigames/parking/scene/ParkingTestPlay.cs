using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>The parking game's part of its developer scene: B takes the bot's hands off the car (then the keyboard drives).</summary>
public sealed class ParkingTestPlay : TestScenePlay
{
    public override string Scene => SceneNames.ParkingTest;

    public override WorldValue<int> Level => ParkingTestSceneBuilder.Level;

    public override int NextLevel(int level) => (level + 1) % ParkingLevels.All.Length;

    public override Key SelfPlayKey => Key.B;

    ParkingBot? Bot => World.FindObjectOfType<ParkingBot>();

    public override bool SelfPlay
    {
        get => Bot is { driving: true };
        set
        {
            if (Bot is { } bot) bot.driving = value;
        }
    }

    public override void Begin(int level) => Root.RequireComponent<LevelLoader>().LoadLevel(level);

    public override void Continue()
    {
        Root.RequireComponent<LevelLoader>().Resume();
        Bot?.Resume();
    }
}
