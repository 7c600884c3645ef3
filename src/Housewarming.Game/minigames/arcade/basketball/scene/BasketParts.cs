using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>Small helpers the court's builders share: a coloured primitive, with or without a solid shape.</summary>
static class BasketParts
{
    public static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 size, bool isStatic = true, Vector3? euler = null) =>
        Solids.Create(parent, name, mesh, color, at, size, euler, isStatic);

    /// <summary>A static box that the ball bounces off.</summary>
    public static SceneObject SolidBox(SceneObject parent, string name, Color color, Vector3 at, Vector3 size, float bounciness = 0.4f)
    {
        var obj = Shape(parent, name, Mesh.Box, color, at, size);
        obj.AddComponent<BoxCollider>(c => { c.Bounciness = bounciness; c.Friction = 0.6f; });
        return obj;
    }

    public static SceneObject Empty(SceneObject parent, string name, Vector3 at = default)
    {
        var obj = parent.World.Create(name, parent);
        obj.Transform.LocalPosition = at;
        return obj;
    }
}
