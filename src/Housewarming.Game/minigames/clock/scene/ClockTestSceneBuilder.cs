using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// A developer board (--scene ClockTest): the clock game as the hub would spawn it, starting at a level with
/// special clocks and playing itself. Keys: A self-play on or off, N next level, E Endless or Quest, W walls up, Escape pause.
/// </summary>
public static class ClockTestSceneBuilder
{
    /// <summary>The level the board opens with; the next-level key moves it on.</summary>
    public static readonly WorldValue<int> Level = new(31);

    public static void Build(World world)
    {
        var root = ClockGameBuilder.Build(world, null);
        root.AddComponent<TestSceneDriver>(d => d.play = new ClockTestPlay());
    }
}
