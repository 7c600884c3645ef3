using Housewarming.Engine;

namespace Housewarming.Game.Scenes;

/// <summary>The developer gallery: every primitive, widget, easing and sound the engine draws and plays.</summary>
public static class GalleryScene
{
    public static void Build(World world)
    {
        world.Create("Gallery");
    }
}
