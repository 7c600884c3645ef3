using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>
/// A developer scene (--scene ParkingTest): the parking game as the hub spawns it, on its busiest level (eight
/// parked cars with alarms, cones, barriers and the clock), driving itself with the bot; after a win it goes on to the next level.
/// Keys: N next level, B the bot's hands on or off (then the keyboard drives), Escape pause.
/// </summary>
public static class ParkingTestSceneBuilder
{
    /// <summary>The level the scene opens with (0-based); a win moves it on.</summary>
    public static readonly WorldValue<int> Level = new(5);

    public static void Build(World world)
    {
        var root = ParkingGameBuilder.Build(world, null);
        root.AddComponent<TestSceneDriver>(d => d.play = new ParkingTestPlay());
        new SceneObject(world, "Parking Bot").AddComponent<ParkingBot>();
    }
}
