using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes.Home;
using Housewarming.Game.Scenes.Shared;

namespace Housewarming.Game.Scenes.Home;

/// <summary>The home scene: the house in its street, the mini-game hub, the home HUD and panels, the transitions and the home sound.</summary>
public static class GameplaySceneBuilder
{

    public static void Build(World world)
    {
        var manager = world.Create("Game Manager").AddComponent<MainGameManager>();
        var hub = HomeHub.Build(world);
        HomeWorld.Build(world, manager);
        var canvas = HomeCanvas.Build(world, manager, hub);
        FaderBuilder.Build(canvas);
        HomeSoundBuilder.Build(world);
        hub.RegisterAll(MiniGameTable.Entries);
    }
}
