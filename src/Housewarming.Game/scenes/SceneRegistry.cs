using Housewarming.Engine;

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
        // Startup is registered by the ad service
        scenes.Register(GameplayScene.Name, GameplayScene.Build);
        scenes.Register("Gallery", GalleryScene.Build, inBuildOrder: false);
    }
}
