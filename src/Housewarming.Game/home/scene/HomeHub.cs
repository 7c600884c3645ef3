using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The mini-game hub of the home scene, with the object its games are spawned under and the inactive
/// holder of their templates. The hub is given its table here; the games themselves join from it once the
/// canvas with their buttons is built.
/// </summary>
public static class HomeHub
{
    public static MiniGamesManager Build(World world, IReadOnlyList<MiniGameEntry> table)
    {
        var hub = world.Create("Mini Games Manager").AddComponent<MiniGamesManager>(h => h.Table = table);
        hub.MiniGameParent = world.Create("Mini Games");
        var templates = world.Create("Mini Game Templates");
        templates.SetActive(false);
        hub.TemplateHolder = templates;
        return hub;
    }
}
