using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The mini-game hub of the home scene, with the object its games are spawned under and the inactive
/// holder of their templates. The games themselves join from <see cref="MiniGameTable"/> once the canvas
/// with their buttons is built.
/// </summary>
public static class HomeHub
{
    public static MiniGamesManager Build(World world)
    {
        var hub = world.Create("Mini Games Manager").AddComponent<MiniGamesManager>();
        hub.MiniGameParent = world.Create("Mini Games");
        var templates = world.Create("Mini Game Templates");
        templates.SetActive(false);
        hub.TemplateHolder = templates;
        return hub;
    }
}
