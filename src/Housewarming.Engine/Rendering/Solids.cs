using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>
/// Builds the solid pieces scenery is composed of in one line each: an object with a mesh in one flat
/// colour, placed under its parent (or at the scene's root).
/// <code>
/// Solids.Create(house, "Chimney", Mesh.Box, Palette.Brick, new(1.2f, 4f, 0.5f), new(0.4f, 1f, 0.4f));
/// </code>
/// Static parts (the default) are merged with the rest of the scenery by the renderer; pass
/// <c>isStatic: false</c> for anything that moves. A part that glows or ignores the light takes its
/// own material in place of the colour.
/// </summary>
public static class Solids
{
    public static SceneObject Create(SceneObject parent, string name, Mesh mesh, Color color, Vector3 localPosition, Vector3 scale,
        Vector3? localEuler = null, bool isStatic = true) =>
        Create(parent, name, mesh, new Material(color), localPosition, scale, localEuler, isStatic);

    public static SceneObject Create(SceneObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale,
        Vector3? localEuler = null, bool isStatic = true) =>
        Finish(new SceneObject(parent.World, name, parent), mesh, material, localPosition, scale, localEuler, isStatic);

    /// <summary>A part at the scene's root, placed in world space.</summary>
    public static SceneObject Create(World world, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale,
        Vector3? euler = null, bool isStatic = true) =>
        Finish(world.Create(name), mesh, new Material(color), position, scale, euler, isStatic);

    static SceneObject Finish(SceneObject obj, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler, bool isStatic)
    {
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (euler is { } angles) obj.Transform.LocalEulerAngles = angles;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.Static = isStatic;
        });
        return obj;
    }
}
