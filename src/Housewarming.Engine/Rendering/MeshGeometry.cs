using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>
/// Triangles ready to upload: positions, unit normals, optional per-vertex colours, and indices in threes.
/// A triangle (a, b, c) faces the way (b − a) × (c − a) points: outward for closed shapes.
/// </summary>
public sealed class MeshGeometry(Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public int[] Indices { get; } = indices;
    public Color[]? Colors { get; } = colors;

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds
    {
        get
        {
            if (Positions.Length == 0) return default;
            Vector3 min = Positions[0], max = Positions[0];
            foreach (var p in Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return Bounds.FromMinMax(min, max);
        }
    }
}
