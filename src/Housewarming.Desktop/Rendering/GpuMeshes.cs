/*
 * Caches meshes in two stages: Get looks for an uploaded mesh and, on a miss, takes the vertex
 * data from Geometry, which builds it once, and passes it to Upload. Uploading and disposing both
 * need the window's graphics context, so Dispose has to run before the window closes.
 */
using System.Numerics;
using Housewarming.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Housewarming.Desktop.Rendering;

/// <summary>One uploaded mesh per primitive description, built and uploaded the first time it is drawn.</summary>
public sealed class GpuMeshes : IDisposable
{
    /// <summary>raylib indexes vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    readonly Dictionary<Housewarming.Engine.Rendering.Mesh, MeshGeometry> geometry = new();
    readonly Dictionary<Housewarming.Engine.Rendering.Mesh, RlMesh> uploaded = new();

    public MeshGeometry Geometry(Housewarming.Engine.Rendering.Mesh mesh)
    {
        if (!geometry.TryGetValue(mesh, out var g))
        {
            g = MeshBuilder.Build(mesh);
            geometry[mesh] = g;
        }
        return g;
    }

    public RlMesh Get(Housewarming.Engine.Rendering.Mesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var m))
        {
            m = Upload(Geometry(mesh));
            uploaded[mesh] = m;
        }
        return m;
    }

    /// <summary>
    /// Needs no cache entry and makes none: a caller using it directly must unload the result
    /// itself.
    /// </summary>
    public static unsafe RlMesh Upload(MeshGeometry g)
    {
        // Indices are cast to ushort below, where 65536 would silently wrap to 0 and join the
        // wrong vertex.
        if (g.VertexCount > MaxVertices) throw new ArgumentException($"A mesh of {g.VertexCount} vertices is over raylib's {MaxVertices}.", nameof(g));
        var mesh = new RlMesh(g.VertexCount, g.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < g.VertexCount; i++)
        {
            vertices[i] = g.Positions[i];
            normals[i] = g.Normals[i];
        }
        if (g.Colors is { } colors)
        {
            mesh.AllocColors();
            var target = mesh.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < colors.Length; i++) target[i] = RaylibSpace.ToColor(colors[i]);
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < g.Indices.Length; i++) indices[i] = (ushort)g.Indices[i];
        // Fills in the buffer ids through the ref, so the struct may only be copied or cached
        // afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Built geometry stays in its dictionary; only the uploaded copies are released.
    /// </summary>
    public void Dispose()
    {
        foreach (var m in uploaded.Values) Raylib.UnloadMesh(m);
        uploaded.Clear();
    }
}
