using Housewarming.Engine;
using Housewarming.Game.Ads.Scene;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Housewarming.Game.Minigames.Clock.Scene;
using Housewarming.Game.Scenes.Gallery;
using Housewarming.Game.Home.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Scenes.Startup;

namespace Housewarming.Game.Scenes;

/// <summary>
/// Every scene of the game by name. The build order matters: some steps load "the next scene".
/// Developer scenes are registered outside it and reached with --scene.
/// </summary>
public static class SceneRegistry
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene(SceneManager scenes) => scenes.BuildOrder.Count > 0 ? scenes.BuildOrder[0] : SceneNames.Gallery;

    public static void RegisterAll(SceneManager scenes)
    {
        // The consent scene comes first and hands over to the splash, whose own timer opens the menu,
        // so the two switches never fire in one scene.
        scenes.Register(SceneNames.Startup, StartupSceneBuilder.Build);
        scenes.Register(SceneNames.Splash, SplashSceneBuilder.Build);
        scenes.Register(SceneNames.MainMenu, MainMenuSceneBuilder.Build);
        scenes.Register(SceneNames.LoadingScene, LoadingSceneBuilder.Build);
        scenes.Register(SceneNames.Gameplay, GameplaySceneBuilder.Build);
        scenes.Register(SceneNames.Gallery, GallerySceneBuilder.Build, inBuildOrder: false);
        scenes.Register(SceneNames.AdTest, AdTestSceneBuilder.Build, inBuildOrder: false);
        scenes.Register(SceneNames.HomeFurnished, HomeFurnishedSceneBuilder.Build, inBuildOrder: false);
        scenes.Register(SceneNames.ClockTest, ClockTestSceneBuilder.Build, inBuildOrder: false);
        scenes.Register(SceneNames.ParkingTest, ParkingTestSceneBuilder.Build, inBuildOrder: false);
        scenes.Register(SceneNames.ArcheryTest, ArcheryTestSceneBuilder.Build, inBuildOrder: false);
        scenes.Register(SceneNames.BasketTest, BasketTestSceneBuilder.Build, inBuildOrder: false);
        scenes.Register(SceneNames.BottleTest, BottleTestSceneBuilder.Build, inBuildOrder: false);
    }
}
