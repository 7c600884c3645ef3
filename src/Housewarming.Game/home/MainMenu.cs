using Housewarming.Engine;

namespace Housewarming.Game.Home;

/// <summary>A generic menu: loads a scene by name, showing its loading cover meanwhile, or quits.</summary>
public sealed class MainMenu : Component
{
    /// <summary>Shown while the next scene loads.</summary>
    public SceneObject? Loading;

    public void LoadLevel(string name)
    {
        Loading?.SetActive(true);
        World.Scenes.Load(name);
    }

    public void Exit() => World.Quit();
}
