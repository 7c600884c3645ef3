/*
 * Generates vertices, normals and triangle indices for the primitive shapes, and bakes placed
 * geometry into a single mesh. Build starts a fresh builder, lets one Add method fill its lists
 * through Vertex, Triangle and Quad, then copies them into a MeshGeometry. Triangle settles the
 * winding from the vertex normals, so the Add methods must supply outward normals but need not
 * order corners by facing. Merge works apart from those lists, on finished geometry only.
 */
using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>
/// Low-poly geometry for each primitive (a sphere is 168 triangles, a cylinder 24 sides), and merging of
/// placed meshes into one, the way static scenery is drawn.
/// </summary>
public sealed class MeshBuilder
{
    public const int RoundSides = 24;
    const int SphereSegments = 12;
    const int SphereRings = 8;
    const int CapsuleRings = 4;
    const int CornerSteps = 2;
    const int TorusSegments = 20;
    const int TorusSides = 8;

    /// <summary>
    /// Positions and normals grow together in Vertex, so one index addresses both; indices holds
    /// three entries per triangle.
    /// </summary>
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<int> indices = new();

    public static MeshGeometry Build(Mesh mesh)
    {
        var b = new MeshBuilder();
        switch (mesh.Kind)
        {
            case PrimitiveKind.Box: b.AddRoundedBox(0f); break;
            case PrimitiveKind.RoundedBox: b.AddRoundedBox(mesh.Parameter); break;
            // A capsule of height 1 has no straight middle, which makes it a sphere; the rings are
            // halved because AddCapsule counts them per half.
            case PrimitiveKind.Sphere: b.AddCapsule(1f, SphereRings / 2); break;
            case PrimitiveKind.Cylinder: b.AddFrustum(0.5f, 0.5f); break;
            case PrimitiveKind.Capsule: b.AddCapsule(Math.Max(1f, mesh.Parameter), CapsuleRings); break;
            case PrimitiveKind.Cone: b.AddFrustum(0.5f, mesh.Parameter); break;
            case PrimitiveKind.Plane: b.AddPlane(); break;
            case PrimitiveKind.Torus: b.AddTorus(mesh.TorusThickness); break;
            default: throw new ArgumentOutOfRangeException(nameof(mesh), mesh.Kind, "Unknown primitive.");
        }
        return b.ToGeometry();
    }

    /// <summary>All parts in world placement, one mesh with per-vertex colours.</summary>
    public static MeshGeometry Merge(IReadOnlyList<MeshPart> parts)
    {
        // Sizes are summed first so that each output array is allocated once; an empty list gives
        // empty arrays.
        int vertexCount = 0, indexCount = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            vertexCount += parts[i].Geometry.VertexCount;
            indexCount += parts[i].Geometry.Indices.Length;
        }
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color[vertexCount];
        var indices = new int[indexCount];
        // Running offsets: v is where the current part's vertices start, n where its indices
        // start.
        int v = 0, n = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            var (geometry, m, color) = parts[i];
            // Normals follow the inverse transpose, so a squashed sphere still shades round.
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            bool mirrored = m.GetDeterminant() < 0f;
            for (int k = 0; k < geometry.VertexCount; k++)
            {
                positions[v + k] = Vector3.Transform(geometry.Positions[k], m);
                var normal = Vector3.TransformNormal(geometry.Normals[k], normalMatrix);
                // A normal that the matrix shrinks to almost nothing cannot be normalized, so the
                // part's untransformed normal stands in.
                normals[v + k] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : geometry.Normals[k];
                // Geometry with its own vertex colours is tinted by the part's colour; without
                // them every vertex takes the part's colour.
                colors[v + k] = geometry.Colors is { } own ? own[k] * color : color;
            }
            var source = geometry.Indices;
            for (int k = 0; k < source.Length; k += 3)
            {
                // A mirroring transform turns triangles inside out: swap two corners to keep them facing out.
                indices[n + k] = source[k] + v;
                indices[n + k + 1] = source[mirrored ? k + 2 : k + 1] + v;
                indices[n + k + 2] = source[mirrored ? k + 1 : k + 2] + v;
            }
            // Advance only after the indices are written, since they are shifted by this part's
            // own vertex start.
            v += geometry.VertexCount;
            n += source.Length;
        }
        return new MeshGeometry(positions, normals, indices, colors);
    }

    MeshGeometry ToGeometry() => new(positions.ToArray(), normals.ToArray(), indices.ToArray());

    /// <summary>
    /// Returns the new vertex's index for use in triangles. The normal may have any length except
    /// zero, as it is normalized here.
    /// </summary>
    int Vertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned so that it faces the way its corners' normals point.</summary>
    void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        // Corners that coincide or lie in a line give a cross product near zero; such a triangle
        // has no area or facing and is dropped.
        if (face.LengthSquared() < 1e-14f) return;
        var outward = normals[a] + normals[b] + normals[c];
        // Swapping two corners reverses the winding, so the cross product of the stored order
        // points along the summed normals.
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// Corners must follow the outline, in either direction, because the split runs from a to c. If
    /// two neighbouring corners coincide, Triangle drops the empty half.
    /// </summary>
    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    void AddPlane()
    {
        var up = Vector3.UnitY;
        Quad(Vertex(new(-0.5f, 0, -0.5f), up), Vertex(new(0.5f, 0, -0.5f), up), Vertex(new(0.5f, 0, 0.5f), up), Vertex(new(-0.5f, 0, 0.5f), up));
    }

    /// <summary>A unit cube whose edges are rounded with <paramref name="radius"/> (0: sharp).</summary>
    void AddRoundedBox(float radius)
    {
        const float h = 0.5f;
        float r = Math.Clamp(radius, 0f, h);
        Span<float> ticks = stackalloc float[2 * CornerSteps + 2];
        int tickCount;
        if (r <= 1e-4f)
        {
            ticks[0] = -h;
            ticks[1] = h;
            tickCount = 2;
        }
        else
        {
            // Each face covers half of every rounded edge that borders it, in CornerSteps steps.
            for (int j = 0; j <= CornerSteps; j++)
            {
                // Even angular steps once the grid point is pushed out onto the rounding.
                float t = -(h - r) - r * MathF.Tan(MathF.PI / 4f * (1f - (float)j / CornerSteps));
                // The ticks mirror about 0. With radius 0.1 they are -0.5, -0.441, -0.4, 0.4,
                // 0.441 and 0.5: two steps per rounded edge and one wide flat middle.
                ticks[j] = t;
                ticks[2 * CornerSteps + 1 - j] = -t;
            }
            tickCount = 2 * CornerSteps + 2;
            // At radius 0.5 both centre ticks are 0, so six ticks become five and no zero-width
            // strip is built.
            if (r >= h - 1e-4f) tickCount = RemoveMiddle(ticks, tickCount);
        }
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        var inner = new Vector3(h - r);
        foreach (var (n, u, v) in faces)
        {
            // Each face gets its own grid of vertices, so a sharp box keeps a separate flat normal
            // per face at its shared corners.
            int start = positions.Count;
            for (int j = 0; j < tickCount; j++)
            for (int i = 0; i < tickCount; i++)
            {
                var p = n * h + u * ticks[i] + v * ticks[j];
                if (r <= 1e-4f)
                {
                    Vertex(p, n);
                    continue;
                }
                // The nearest point of the inner box is the centre of the rounding. For radius 0.1
                // the corner (0.5, 0.5, 0.5) has its core at 0.4 on each axis and moves in to
                // about 0.458; points over the flat middle stay on the face.
                var core = Vector3.Clamp(p, -inner, inner);
                var away = p - core;
                var normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : n;
                Vertex(core + normal * r, normal);
            }
            for (int j = 0; j + 1 < tickCount; j++)
            for (int i = 0; i + 1 < tickCount; i++)
            {
                // Vertices were added row by row, so one step in i is 1 and one step in j is
                // tickCount.
                int a = start + j * tickCount + i;
                Quad(a, a + 1, a + 1 + tickCount, a + tickCount);
            }
        }
    }

    static int RemoveMiddle(Span<float> ticks, int count)
    {
        // A radius of half the size leaves no flat middle: the two centre ticks are the same point.
        int middle = count / 2;
        // Shifts the later ticks down over the second centre tick; the last slot keeps a stale
        // value, so only the returned count may be read.
        for (int i = middle; i + 1 < count; i++) ticks[i] = ticks[i + 1];
        return count - 1;
    }

    /// <summary>
    /// A capsule of diameter 1 and total <paramref name="height"/>, with <paramref name="ringsPerHalf"/>
    /// latitude bands on each half; height 1 is a sphere.
    /// </summary>
    void AddCapsule(float height, int ringsPerHalf)
    {
        const float r = 0.5f;
        // Half the length of the straight middle: height 2 gives 0.5, and heights up to 1 give 0.
        float shift = Math.Max(0f, height * 0.5f - r);
        int top = Vertex(new(0, r + shift, 0), Vector3.UnitY);
        var rings = new List<int>();
        // Latitude rings from the top pole down; the equator is doubled when there is a straight middle.
        for (int half = 0; half < 2; half++)
        {
            float offset = half == 0 ? shift : -shift;
            // The top half skips ring 0 because the pole is a single vertex added above; the lower
            // half starts at the equator.
            for (int i = half == 0 ? 1 : 0; i <= ringsPerHalf; i++)
            {
                // Without a straight middle the lower equator would repeat the upper one, so it is
                // left out.
                if (half == 1 && i == 0 && shift <= 0f) continue;
                // The last lower ring would shrink to the bottom pole, which is added as a single
                // vertex after the loops.
                if (half == 1 && i == ringsPerHalf) break;
                // The angle runs down from the top pole across both halves: with 4 rings per half,
                // the lower half's ring 0 is at 4π/8, the equator.
                float theta = (half * ringsPerHalf + i) * MathF.PI / (2 * ringsPerHalf);
                rings.Add(positions.Count);
                for (int s = 0; s < SphereSegments; s++)
                {
                    float phi = s * MathF.Tau / SphereSegments;
                    var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                    Vertex(normal * r + new Vector3(0, offset, 0), normal);
                }
            }
        }
        int bottom = Vertex(new(0, -r - shift, 0), -Vector3.UnitY);
        for (int s = 0; s < SphereSegments; s++)
        {
            int next = (s + 1) % SphereSegments;
            // Fans close the poles against the first and last rings; next wraps to 0 so that the
            // last segment joins the first.
            Triangle(top, rings[0] + s, rings[0] + next);
            Triangle(bottom, rings[^1] + next, rings[^1] + s);
        }
        for (int k = 0; k + 1 < rings.Count; k++)
        for (int s = 0; s < SphereSegments; s++)
        {
            int next = (s + 1) % SphereSegments;
            // Joins neighbouring rings. Between the two equators of a capsule this band forms the
            // straight wall.
            Quad(rings[k] + s, rings[k] + next, rings[k + 1] + next, rings[k + 1] + s);
        }
    }

    /// <summary>A cylinder (equal radii) or cone from y = −0.5 to 0.5, capped at both ends when they have area.</summary>
    void AddFrustum(float bottomRadius, float topRadius)
    {
        // Slant normals: radial outward, tipped up by how fast the radius shrinks.
        float rise = bottomRadius - topRadius;
        int sideBottom = positions.Count;
        for (int s = 0; s < RoundSides; s++) Vertex(Rim(s, bottomRadius, -0.5f), SideNormal(s, rise));
        int sideTop = positions.Count;
        for (int s = 0; s < RoundSides; s++)
        {
            // A pointed cone gets one tip per side, so each keeps its own slant normal.
            float angle = topRadius > 0f ? s : s + 0.5f;
            // A step of s + 0.5 puts each tip's normal midway between the two bottom corners of
            // its side. With radius 0 the tips share one position but stay separate vertices.
            Vertex(Rim(angle, topRadius, 0.5f), SideNormal(angle, rise));
        }
        for (int s = 0; s < RoundSides; s++)
        {
            int next = (s + 1) % RoundSides;
            if (topRadius > 0f) Quad(sideBottom + s, sideBottom + next, sideTop + next, sideTop + s);
            else Triangle(sideBottom + s, sideBottom + next, sideTop + s);
        }
        // Caps have their own rim vertices with vertical normals, so the edge to the side shades
        // sharp. A pointed top has no area and gets none.
        AddCap(bottomRadius, -0.5f, -Vector3.UnitY);
        if (topRadius > 0f) AddCap(topRadius, 0.5f, Vector3.UnitY);
    }

    static Vector3 Rim(float step, float radius, float y)
    {
        float phi = step * MathF.Tau / RoundSides;
        return new Vector3(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius);
    }

    static Vector3 SideNormal(float step, float rise)
    {
        float phi = step * MathF.Tau / RoundSides;
        // The side is 1 high, so rise is also its slope: radii 0.5 and 0 tip the normal up by 0.5
        // for each 1 outward, perpendicular to the slant.
        return Vector3.Normalize(new Vector3(MathF.Cos(phi), rise, MathF.Sin(phi)));
    }

    void AddCap(float radius, float y, Vector3 normal)
    {
        int centre = Vertex(new(0, y, 0), normal);
        int rim = positions.Count;
        for (int s = 0; s < RoundSides; s++) Vertex(Rim(s, radius, y), normal);
        for (int s = 0; s < RoundSides; s++) Triangle(centre, rim + s, rim + (s + 1) % RoundSides);
    }

    void AddTorus(float tube)
    {
        // Radius of the circle along the tube's centre, chosen so the outer edge stays at 0.5: a
        // tube of 0.15 gives 0.35 and a hole of radius 0.2.
        float major = 0.5f - tube;
        int start = positions.Count;
        for (int i = 0; i < TorusSegments; i++)
        {
            float phi = i * MathF.Tau / TorusSegments;
            var radial = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            for (int j = 0; j < TorusSides; j++)
            {
                float theta = j * MathF.Tau / TorusSides;
                // Theta turns around the tube, from radially outward at 0 to straight up at a
                // quarter turn.
                var normal = radial * MathF.Cos(theta) + Vector3.UnitY * MathF.Sin(theta);
                Vertex(radial * major + normal * tube, normal);
            }
        }
        for (int i = 0; i < TorusSegments; i++)
        for (int j = 0; j < TorusSides; j++)
        {
            // Both directions wrap, closing the ring and the tube without duplicate seam vertices;
            // each segment i owns TorusSides consecutive vertices.
            int i2 = (i + 1) % TorusSegments, j2 = (j + 1) % TorusSides;
            Quad(start + i * TorusSides + j, start + i2 * TorusSides + j, start + i2 * TorusSides + j2, start + i * TorusSides + j2);
        }
    }
}
