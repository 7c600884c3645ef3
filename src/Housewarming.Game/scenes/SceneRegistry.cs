using Housewarming.Engine;
using Housewarming.Game.Scenes.Menu;

namespace Housewarming.Game.Scenes;

/// <summary>
/// Every scene of the game by name. The build order matters: some steps load "the next scene".
/// Developer scenes are registered outside it and reached with --scene.
/// </summary>
public static class SceneRegistry
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene(SceneManager scenes) => scenes.BuildOrder.Count > 0 ? scenes.BuildOrder[0] : "Gallery";

    public static void RegisterAll(SceneManager scenes)
    {
        // The consent scene comes first and hands over to the splash, whose own timer opens the menu,
        // so the two switches never fire in one scene.
        scenes.Register(StartupScene.Name, StartupScene.Build);
        scenes.Register(SplashSceneBuilder.Name, SplashSceneBuilder.Build);
        scenes.Register(MainMenuSceneBuilder.Name, MainMenuSceneBuilder.Build);
        scenes.Register(LoadingSceneBuilder.Name, LoadingSceneBuilder.Build);
        scenes.Register(GameplayScene.Name, GameplayScene.Build);
        scenes.Register("Gallery", GalleryScene.Build, inBuildOrder: false);
        scenes.Register(AdTestScene.Name, AdTestScene.Build, inBuildOrder: false);
        scenes.Register(Home.HomeFurnishedScene.Name, Home.HomeFurnishedScene.Build, inBuildOrder: false);
        scenes.Register(Clock.ClockTestScene.Name, Clock.ClockTestScene.Build, inBuildOrder: false);
    }
}
