/*
 * Draws the flat parts of a scene by turning each into world-space triangles on the CPU and
 * sending them to rlgl. Sprites are culled, sorted and tessellated, while lines and particles go
 * out in list order as quads built to face the camera. The sprite path reuses the instance's lists
 * from call to call, so one drawer must not run two DrawSprites calls at once; the line and
 * particle paths are static and keep nothing. Callers need an open window and the camera's drawing
 * mode already set up.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Raylib_cs;

namespace Housewarming.Desktop.Rendering;

/// <summary>Sprites, lines and particles: unlit triangles batched through rlgl's immediate mode, in world space.</summary>
public sealed class FlatDrawer
{
    readonly ShapeTessellator tessellator = new();
    readonly List<Vector2> triangles = new();
    readonly List<Sprite2D> sorted = new();
    /// <summary>
    /// Depth of the sprite at the same index in sorted; the two lists must be cleared and inserted
    /// into together.
    /// </summary>
    readonly List<float> sortDepth = new();

    /// <summary>By sorting order, then farthest first, keeping enable order among equals.</summary>
    public void DrawSprites(List<Sprite2D> sprites, Camera camera, Frustum frustum)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        sorted.Clear();
        sortDepth.Clear();
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Color.A <= 0f) continue;
            var m = s.Transform.WorldMatrix;
            // The reach makes a flat box about the sprite's origin, which is moved into the world
            // for the frustum test, so sprites out of view are neither sorted nor tessellated.
            float reach = SpriteReach(s);
            if (!frustum.Intersects(new Bounds(default, new Vector3(reach, reach, 0f)).Transformed(m))) continue;
            // Distance along the view direction, not straight-line distance to the eye, so sprites
            // on a plane facing the camera tie wherever they sit on it.
            float depth = Vector3.Dot(m.Translation - eye, forward);
            // Stable insertion: the list is nearly sorted from frame to frame.
            int at = sorted.Count;
            while (at > 0 && Before(s, depth, sorted[at - 1], sortDepth[at - 1])) at--;
            sorted.Insert(at, s);
            sortDepth.Insert(at, depth);
        }
        for (int i = 0; i < sorted.Count; i++) DrawSprite(sorted[i]);
    }

    /// <summary>
    /// Within one sorting order, a sprite at depth 5 goes before one at depth 3 and is painted over
    /// by it. Depths closer than the tolerance count as equal, so rounding noise does not make
    /// coplanar sprites swap places.
    /// </summary>
    static bool Before(Sprite2D a, float depthA, Sprite2D b, float depthB) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && depthA > depthB + 1e-5f);

    /// <summary>
    /// Radius about the local origin, before the transform's scale. A rounded rectangle uses half
    /// its diagonal: 6 by 8 gives 5. Other shapes take their farthest point plus the thickness, and
    /// without points just the thickness.
    /// </summary>
    static float SpriteReach(Sprite2D s)
    {
        switch (s.Shape)
        {
            case SpriteShape.Circle:
            case SpriteShape.Ring:
                return s.Radius;
            case SpriteShape.RoundedRect:
                return s.Size.Length() * 0.5f;
            default:
                float reach = 0f;
                foreach (var p in s.Points) reach = MathF.Max(reach, p.Length());
                return reach + s.Thickness;
        }
    }

    void DrawSprite(Sprite2D sprite)
    {
        triangles.Clear();
        tessellator.Tessellate(sprite, triangles);
        if (triangles.Count == 0) return;
        var m = sprite.Transform.WorldMatrix;
        var c = RaylibSpace.ToColor(sprite.Color);
        // Flushes the batch first if these vertices would not fit, so it has to come before Begin.
        Rlgl.CheckRenderBatchLimit(triangles.Count);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < triangles.Count; i++)
        {
            var p = Vector3.Transform(new Vector3(triangles[i], 0f), m);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rlgl.End();
    }

    public static void DrawLines(List<LineRenderer> lines, Camera camera)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            int count = line.Positions.Count;
            if (count < 2 || line.Color.A <= 0f) continue;
            var c = RaylibSpace.ToColor(line.Color);
            // Four points make 3 segments, or 4 when looped; the last then runs from point 3 to
            // point (3 + 1) % 4 = 0.
            int segments = line.Loop ? count : count - 1;
            Rlgl.CheckRenderBatchLimit(segments * 6);
            Rlgl.Begin((int)DrawMode.Triangles);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            for (int k = 0; k < segments; k++)
            {
                var a = line.WorldPosition(k);
                var b = line.WorldPosition((k + 1) % count);
                // The strip turns to face the eye (or, seen orthographically, the view direction).
                var toEye = camera.Orthographic ? -forward : eye - a;
                var side = Vector3.Cross(b - a, toEye);
                // The cross product vanishes when the segment has no length or points straight at
                // the eye; normalizing it would give NaN corners.
                if (side.LengthSquared() < 1e-12f) continue;
                side = Vector3.Normalize(side) * (line.Width * 0.5f);
                Quad(a - side, b - side, b + side, a + side);
            }
            Rlgl.End();
        }
    }

    /// <summary>The bursts of one layer: with the scene, or (<paramref name="overUi"/>) after the canvases.</summary>
    public static void DrawParticles(List<ParticleBurst> bursts, Camera camera, bool overUi = false)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (!burst.IsPlaying || burst.OverUi != overUi) continue;
            // Room for a full burst at six vertices a quad; slots without a live particle are
            // skipped below and use less.
            Rlgl.CheckRenderBatchLimit(burst.SlotCount * 6);
            Rlgl.Begin((int)DrawMode.Triangles);
            for (int k = 0; k < burst.SlotCount; k++)
            {
                if (!burst.TryGetParticle(k, out var p, out float size, out var color)) continue;
                var c = RaylibSpace.ToColor(color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                // Size is the full edge length, so each corner lies half of it from the centre
                // along the camera's right and up axes.
                var r = right * (size * 0.5f);
                var u = up * (size * 0.5f);
                Quad(p - r - u, p + r - u, p + r + u, p - r + u);
            }
            Rlgl.End();
        }
    }

    /// <summary>
    /// Corners must be given in order around the edge, as the two triangles share the diagonal from
    /// a to c.
    /// </summary>
    static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Vertex(a); Vertex(b); Vertex(c);
        Vertex(a); Vertex(c); Vertex(d);
    }

    static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
