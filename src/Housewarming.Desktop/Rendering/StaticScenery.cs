using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Housewarming.Desktop.Rendering;

/// <summary>
/// Static scenery merged into a few big meshes, one per patch of ground (so the camera can still skip
/// patches it cannot see). Rebuilt only when the set of static renderers, their placement or their
/// materials change.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    const float PatchSize = 24f;

    readonly List<Entry> entries = new();
    readonly List<Chunk> chunks = new();

    public IReadOnlyList<Chunk> Chunks => chunks;

    /// <summary>How many times the merged meshes were rebuilt (for the benchmark and tests).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Static, opaque and not glowing: drawn as part of a merged mesh.</summary>
    public static bool IsMerged(MeshRenderer r) =>
        r.Static && !r.Material.IsTransparent && r.Material.Emission.R + r.Material.Emission.G + r.Material.Emission.B <= 0f;

    public void Update(List<MeshRenderer> renderers, GpuMeshes meshes)
    {
        if (!Changed(renderers)) return;
        Rebuild(renderers, meshes);
    }

    bool Changed(List<MeshRenderer> renderers)
    {
        int k = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!IsMerged(r)) continue;
            if (k >= entries.Count || !entries[k].Matches(r)) return true;
            k++;
        }
        return k != entries.Count;
    }

    void Rebuild(List<MeshRenderer> renderers, GpuMeshes meshes)
    {
        Release();
        Rebuilds++;
        var groups = new Dictionary<(int X, int Z, bool Unlit), List<MeshPart>>();
        foreach (var r in renderers)
        {
            if (!IsMerged(r)) continue;
            entries.Add(new Entry(r));
            var world = r.Transform.WorldMatrix;
            var key = ((int)MathF.Floor(world.M41 / PatchSize), (int)MathF.Floor(world.M43 / PatchSize), r.Material.Unlit);
            if (!groups.TryGetValue(key, out var parts)) groups[key] = parts = new List<MeshPart>();
            parts.Add(new MeshPart(meshes.Geometry(r.Mesh), world, r.Material.Color));
        }
        var batch = new List<MeshPart>();
        foreach (var ((_, _, unlit), parts) in groups)
        {
            // Small things first and the broad ground, lawns and floors last: what lies on top is then drawn
            // before what it covers, so the depth test skips shading the covered pixels.
            parts.Sort(static (a, b) => Footprint(a).CompareTo(Footprint(b)));
            int vertices = 0;
            batch.Clear();
            foreach (var part in parts)
            {
                if (vertices + part.Geometry.VertexCount > GpuMeshes.MaxVertices && batch.Count > 0)
                {
                    Add(batch, unlit);
                    batch.Clear();
                    vertices = 0;
                }
                batch.Add(part);
                vertices += part.Geometry.VertexCount;
            }
            if (batch.Count > 0) Add(batch, unlit);
        }
    }

    /// <summary>How much ground a part covers: its scaled width times its scaled depth.</summary>
    static float Footprint(MeshPart part)
    {
        var m = part.Transform;
        float x = new Vector3(m.M11, m.M12, m.M13).Length();
        float z = new Vector3(m.M31, m.M32, m.M33).Length();
        return x * z;
    }

    void Add(List<MeshPart> parts, bool unlit)
    {
        var merged = MeshBuilder.Merge(parts);
        chunks.Add(new Chunk(GpuMeshes.Upload(merged), merged.Bounds, unlit, merged.TriangleCount));
    }

    void Release()
    {
        foreach (var c in chunks) Raylib.UnloadMesh(c.Mesh);
        chunks.Clear();
        entries.Clear();
    }

    public void Dispose() => Release();

    public readonly record struct Chunk(RlMesh Mesh, Bounds Bounds, bool Unlit, int Triangles);

    readonly struct Entry(MeshRenderer renderer)
    {
        readonly int transformVersion = renderer.Transform.Version;
        readonly Housewarming.Engine.Rendering.Material material = renderer.Material;
        readonly int materialVersion = renderer.Material.Version;
        readonly Housewarming.Engine.Rendering.Mesh mesh = renderer.Mesh;

        public bool Matches(MeshRenderer r) =>
            ReferenceEquals(r, renderer) && r.Transform.Version == transformVersion && ReferenceEquals(r.Material, material)
            && r.Material.Version == materialVersion && r.Mesh == mesh;
    }
}
