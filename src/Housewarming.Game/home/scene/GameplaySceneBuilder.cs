using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Ads.Scene;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>The home scene: the house in its street, the mini-game hub, the home HUD and panels, the transitions and the home sound.</summary>
public static class GameplaySceneBuilder
{

    public static void Build(World world) => Build(world, MiniGameTable.Entries);

    /// <summary>The home scene whose hub offers the games of <paramref name="hubTable"/>, a button for each.</summary>
    public static void Build(World world, IReadOnlyList<MiniGameEntry> hubTable)
    {
        var manager = world.Create("Game Manager").AddComponent<MainGameManager>();
        var hub = HomeHub.Build(world, hubTable);
        HomeWorld.Build(world, manager);
        var canvas = HomeCanvas.Build(world, manager, hub);
        FaderBuilder.Build(canvas);
        HomeSoundBuilder.Build(world);
        hub.RegisterAll();
    }
}
