using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// A developer court (--scene BasketTest): the basketball game as the hub would spawn it, opening at its busiest
/// level and playing itself with the bot's swipes. Keys: A self-play on or off, N next level, Escape pause.
/// </summary>
public static class BasketTestSceneBuilder
{
    /// <summary>The level the court opens with (0-based); the next-level key moves it on.</summary>
    public static readonly WorldValue<int> Level = new(BasketLevels.Count - 1);

    public static void Build(World world)
    {
        var root = BasketGameBuilder.Build(world, null);
        root.AddComponent<TestSceneDriver>(d => d.play = new BasketTestPlay());
    }
}
