using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>Building blocks for the home scene's own additions: coloured primitives, solid or not, and picket fences.</summary>
public static class HomeBlocks
{
    public static SceneObject Group(SceneObject parent, string name, Vector3 localPosition = default)
    {
        var group = new SceneObject(parent.World, name, parent);
        group.Transform.LocalPosition = localPosition;
        return group;
    }

    public static SceneObject Block(SceneObject parent, string name, Mesh mesh, Color color, Vector3 localPosition, Vector3 scale, bool isStatic = true) =>
        Solids.Create(parent, name, mesh, color, localPosition, scale, isStatic: isStatic);

    /// <summary>A block Rodi walks round: it carries a box collider the size of its unit primitive.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Mesh mesh, Color color, Vector3 localPosition, Vector3 scale, bool isStatic = true)
    {
        var obj = Block(parent, name, mesh, color, localPosition, scale, isStatic);
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>An invisible solid (the part of a seat he must not walk into).</summary>
    public static SceneObject Blocker(SceneObject parent, string name, Vector3 localPosition, Vector3 size)
    {
        var obj = new SceneObject(parent.World, name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.AddComponent<BoxCollider>(c => c.Size = size);
        return obj;
    }

    /// <summary>A low picket fence from <paramref name="from"/> to <paramref name="to"/> along one axis, solid.</summary>
    public static void Fence(SceneObject parent, string name, Vector3 from, Vector3 to)
    {
        var run = Group(parent, name);
        var along = to - from;
        float length = along.Length();
        if (length < 0.05f) return;
        int posts = Math.Max(1, (int)MathF.Round(length / 1.25f));
        for (int i = 0; i <= posts; i++)
            Solid(run, $"Post {i}", Mesh.Box, HomePalette.Fence, from + along * (i / (float)posts) + new Vector3(0f, 0.45f, 0f), new Vector3(0.16f, 0.9f, 0.16f));
        var middle = (from + to) / 2f;
        var railScale = MathF.Abs(along.X) > MathF.Abs(along.Z) ? new Vector3(length, 0.1f, 0.08f) : new Vector3(0.08f, 0.1f, length);
        Block(run, "Rail Low", Mesh.Box, HomePalette.Fence, middle + new Vector3(0f, 0.3f, 0f), railScale);
        Solid(run, "Rail High", Mesh.Box, HomePalette.Fence, middle + new Vector3(0f, 0.68f, 0f), railScale);
    }

    /// <summary>Gives every block under <paramref name="group"/> (except those named in <paramref name="skip"/>) a box collider.</summary>
    public static void MakeSolid(SceneObject? group, params string[] skip)
    {
        if (group is null) return;
        foreach (var child in group.Children)
        {
            if (Array.IndexOf(skip, child.Name) >= 0) continue;
            if (child.GetComponent<MeshRenderer>() is not null && child.GetComponent<Collider>() is null) child.AddComponent<BoxCollider>();
            MakeSolid(child, skip);
        }
    }
}
