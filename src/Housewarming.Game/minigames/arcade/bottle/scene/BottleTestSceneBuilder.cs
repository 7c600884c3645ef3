using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// A developer gallery (--scene BottleTest): the bottle shooter as the hub would spawn it, at its busiest level,
/// played by the bot. Keys: A bot on or off, N next level, Escape pause.
/// </summary>
public static class BottleTestSceneBuilder
{
    /// <summary>The level the gallery opens with (0-based); the next-level key moves it on.</summary>
    public static readonly WorldValue<int> Level = new(BottleLevels.Count - 1);

    public static void Build(World world)
    {
        // The home scene's light, which the game is lit by inside the hub.
        world.Render.SkyColor = Color.FromHex("#DCEFFF");
        world.Render.AmbientColor = Color.FromHex("#9AA6B8");
        world.Render.AmbientIntensity = 0.6f;
        world.Render.FogDensity = 0f;
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, -30f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 0.95f);

        var root = BottleGameBuilder.Build(world, null);
        root.AddComponent<TestSceneDriver>(d => d.play = new BottleTestPlay());
    }
}
