using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// A developer range (--scene ArcheryTest): archery as the hub would spawn it, opening at its busiest level
/// (wind and a bobbing target) and playing itself. Keys: A self-play on or off, N next level, Escape pause.
/// </summary>
public static class ArcheryTestSceneBuilder
{
    /// <summary>The level the range opens with (0-based); the next-level key moves it on.</summary>
    public static readonly WorldValue<int> Level = new(ArcheryLevels.Count - 1);

    public static void Build(World world)
    {
        world.Render.SkyColor = Color.FromHex("#DCEFFF");
        world.Render.AmbientColor = Color.FromHex("#9AA6B8");
        world.Render.AmbientIntensity = 0.6f;
        world.Render.FogColor = ArcheryPalette.Sky;
        world.Render.FogDensity = 0.006f;
        var root = ArcheryGameBuilder.Build(world, null);
        root.Transform.Position = Vector3.Zero;
        root.AddComponent<TestSceneDriver>(d => d.play = new ArcheryTestPlay());
    }
}
