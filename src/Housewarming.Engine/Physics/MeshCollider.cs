using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Static scenery made of triangles (<see cref="Vertices"/> in local space, three <see cref="Indices"/> a
/// triangle). Triangles have no inside, so a mesh never rides on a moving body and cannot be a trigger.
/// </summary>
public sealed class MeshCollider : Collider
{
    [Copied] Vector3[] vertices = [];
    [Copied] int[] indices = [];

    public Vector3[] Vertices => vertices;

    public int[] Indices => indices;

    public void SetMesh(Vector3[] meshVertices, int[] meshIndices)
    {
        vertices = meshVertices;
        indices = meshIndices;
        Changed();
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale) => null;

    /// <summary>The triangles, with each vertex placed by <paramref name="toBody"/> (collider-local to body-local).</summary>
    internal IEnumerable<TriangleShape> CreateTriangles(Matrix4x4 toBody)
    {
        if (indices.Length < 3) return [];
        var placed = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) placed[i] = Vector3.Transform(vertices[i] + Center, toBody);
        var mesh = TriangleMesh.Create<Vector3>(placed, indices, true);
        return TriangleShape.CreateAllShapes(mesh);
    }
}
