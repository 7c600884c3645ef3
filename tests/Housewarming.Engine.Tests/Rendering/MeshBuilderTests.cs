/*
 * Checks the triangle meshes made for primitive shapes and the merging of several placed parts
 * into one mesh. The closed shapes run through one theory that looks at triangle count,
 * watertightness, enclosed volume and normal direction; separate tests cover exact counts, local
 * bounds and merging. SignedVolume and AssertClosed carry the geometric checks, and Round takes
 * out float noise before positions are compared or used as keys.
 */
using System.Numerics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// The volumes follow from a radius of 0.5 and a height of 1 unless an argument says otherwise.
    /// Capsule(2) is a cylinder of height 1 plus a sphere; the cut cone uses π/3 · (R² + Rr + r²)
    /// with R = 0.5 and r = 0.25; the torus uses 2π²Rr² with R = 0.5 − 0.15 = 0.35. The rounded box
    /// loses its corners and edges, which leaves about 0.976.
    /// </summary>
    public static TheoryData<string, Mesh, float, int> ClosedShapes => new()
    {
        // name, mesh, volume of the ideal shape, most triangles allowed
        { "box", Mesh.Box, 1f, 12 },
        { "rounded box", Mesh.RoundedBox(0.1f), 1f - (8 - 4f / 3f * MathF.PI) * 0.001f - 3f * (4 - MathF.PI) * 0.01f * 0.8f, 320 },
        { "sphere", Mesh.Sphere, 4f / 3f * MathF.PI * 0.125f, 170 },
        { "cylinder", Mesh.Cylinder, MathF.PI * 0.25f, 100 },
        { "capsule", Mesh.Capsule(2f), MathF.PI * 0.25f + 4f / 3f * MathF.PI * 0.125f, 200 },
        { "cone", Mesh.Cone(), MathF.PI * 0.25f / 3f, 50 },
        { "cut cone", Mesh.Cone(0.25f), MathF.PI / 3f * (0.25f + 0.125f + 0.0625f), 100 },
        { "torus", Mesh.Torus(0.15f), 2f * MathF.PI * MathF.PI * 0.35f * 0.15f * 0.15f, 330 },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void PrimitivesAreClosedLowPolyAndFaceOutward(string name, Mesh mesh, float idealVolume, int maxTriangles)
    {
        var g = MeshBuilder.Build(mesh);

        Assert.True(g.TriangleCount <= maxTriangles, $"{name}: {g.TriangleCount} triangles");
        AssertClosed(g, name);
        // A closed mesh wound outward encloses a positive volume close to the ideal shape's.
        float volume = SignedVolume(g);
        // Flat facets cut inside a curved surface, so the range reaches further down than up: the
        // sphere's ideal 0.524 allows 0.461 to 0.534.
        Assert.InRange(volume, idealVolume * 0.88f, idealVolume * 1.02f);
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int i = 0; i < g.VertexCount; i++)
        {
            // For the torus the core is the nearest point on the ring through the middle of the
            // tube. With thickness 0.15, the top point (0.35, 0.15, 0) has its core at (0.35, 0,
            // 0), so its normal must lean upward.
            var p = g.Positions[i];
            // Every shape is convex about its axis except the torus, whose normals leave its tube's core.
            var core = mesh.Kind == PrimitiveKind.Torus ? Vector3.Normalize(p with { Y = 0 }) * (0.5f - mesh.TorusThickness) : Vector3.Zero;
            Assert.True(Vector3.Dot(g.Normals[i], p - core) > 0f, $"{name}: normal at {p} points inward");
        }
    }

    [Fact]
    public void SphereAndCylinderStayLowPoly()
    {
        Assert.Equal(168, MeshBuilder.Build(Mesh.Sphere).TriangleCount);
        // Two wall triangles and one triangle in each of the two caps make four per side.
        Assert.Equal(4 * MeshBuilder.RoundSides, MeshBuilder.Build(Mesh.Cylinder).TriangleCount);
        Assert.Equal(2, MeshBuilder.Build(Mesh.Plane).TriangleCount);
    }

    [Fact]
    public void EveryShapeFitsItsLocalBounds()
    {
        // The plane can be tested here but not among the closed shapes, because its two triangles
        // enclose nothing.
        foreach (var mesh in new[] { Mesh.Box, Mesh.RoundedBox(0.2f), Mesh.Sphere, Mesh.Cylinder, Mesh.Capsule(3f), Mesh.Cone(), Mesh.Plane, Mesh.Torus(0.1f) })
        {
            var actual = MeshBuilder.Build(mesh).Bounds;
            var expected = mesh.LocalBounds;
            Assert.True(Vector3.Distance(expected.Min, actual.Min) < 1e-3f && Vector3.Distance(expected.Max, actual.Max) < 1e-3f, $"{mesh}: {actual} vs {expected}");
        }
    }

    [Fact]
    public void MergeKeepsEachPartInItsWorldPlacementAndColour()
    {
        var box = MeshBuilder.Build(Mesh.Box);
        var sphere = MeshBuilder.Build(Mesh.Sphere);
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        // Matrices apply from left to right: stretch along X, turn, then move. Another order would
        // stretch the wrong side or swing the box away from X = 10.
        var boxPlace = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10, 0, 0);
        // A scale of −1 on one axis reverses triangle winding, so the merge has to turn the
        // indices round for this part.
        var mirroredSphere = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0, 5, 0);

        var merged = MeshBuilder.Merge([new MeshPart(box, boxPlace, red), new MeshPart(sphere, mirroredSphere, blue)]);

        Assert.Equal(box.TriangleCount + sphere.TriangleCount, merged.TriangleCount);
        // The first part's vertices sit at the start of the merged arrays, so the box's own
        // indices still fit them without an offset.
        var boxPart = new MeshGeometry(merged.Positions[..box.VertexCount], merged.Normals[..box.VertexCount], box.Indices);
        // Turned a quarter about Y, the box's long X side now runs along Z.
        Assert.Equal(Bounds.FromMinMax(new(9.5f, -0.5f, -1f), new(10.5f, 0.5f, 1f)), Round(boxPart.Bounds));
        Assert.All(merged.Colors![..box.VertexCount], c => Assert.Equal(red, c));
        Assert.All(merged.Colors![box.VertexCount..], c => Assert.Equal(blue, c));
        // Normals turn with the part: the face that pointed +X now points −Z or +Z, never along X.
        Assert.All(boxPart.Normals, n => Assert.True(MathF.Abs(n.X) < 1e-4f || MathF.Abs(n.Z) < 1e-4f));
        Assert.True(SignedVolume(merged) > 0f, "a mirrored part was turned inside out");
        AssertClosed(merged, "merged");
    }

    static Bounds Round(Bounds b) => Bounds.FromMinMax(Round(b.Min), Round(b.Max));

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    /// <summary>
    /// Adds up a · (b × c) / 6, the signed volume of the tetrahedron between each triangle and the
    /// origin. For a closed mesh the parts outside the surface cancel, so the result doesn't depend
    /// on where the mesh stands; inward winding makes it negative.
    /// </summary>
    static float SignedVolume(MeshGeometry g)
    {
        float volume = 0f;
        for (int i = 0; i < g.Indices.Length; i += 3)
            volume += Vector3.Dot(g.Positions[g.Indices[i]], Vector3.Cross(g.Positions[g.Indices[i + 1]], g.Positions[g.Indices[i + 2]])) / 6f;
        return volume;
    }

    /// <summary>Every edge, with positions welded, is used once in each direction: no holes, no flipped triangles.</summary>
    static void AssertClosed(MeshGeometry g, string name)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int i = 0; i < g.Indices.Length; i += 3)
        for (int k = 0; k < 3; k++)
        {
            // Corners that are stored several times with different normals become one key by
            // rounding to 3 decimals; without it, hard edges would look like holes. The remainder
            // closes the triangle: k = 2 pairs the third corner with the first.
            var key = (Round(g.Positions[g.Indices[i + k]]), Round(g.Positions[g.Indices[i + (k + 1) % 3]]));
            edges[key] = edges.GetValueOrDefault(key) + 1;
        }
        foreach (var ((a, b), count) in edges)
            Assert.True(count == 1 && edges.GetValueOrDefault((b, a)) == 1, $"{name}: edge {a} → {b} used {count} times, reverse {edges.GetValueOrDefault((b, a))}");
    }
}
