using Housewarming.Engine;
using Housewarming.Game.Scenes.Gallery;

namespace Housewarming.Game.Scenes;

/// <summary>
/// The developer gallery (--scene Gallery): every primitive under the light, the 2D shapes, lines and
/// particles, each UI widget, a panel that grows in over 0.3 s, fills, a lane per easing and sounds —
/// the place to see at a glance that the engine draws what it models.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build(World world)
    {
        GalleryWorld.Build(world);
        GalleryCanvas.Build(world);
    }
}
