using Housewarming.Engine;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// The developer gallery (--scene Gallery): every primitive under the light, the 2D shapes, lines and
/// particles, each UI widget, corners for physics, walking and the character's states, a panel that grows in over 0.3 s, fills, a lane per easing and sounds —
/// the place to see at a glance that the engine draws what it models.
/// </summary>
public static class GallerySceneBuilder
{

    public static void Build(World world)
    {
        var stage = GalleryWorld.Build(world);
        GalleryCanvas.Build(world, stage);
    }
}
