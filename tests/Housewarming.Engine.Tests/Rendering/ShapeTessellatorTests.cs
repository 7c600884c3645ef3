/*
 * Checks that sprite shapes are cut into triangles that cover the right area. Each case sets up a
 * Sprite2D, the tessellator fills a flat list with three points per triangle, and the summed
 * triangle areas are compared with the area from geometry.
 */
using System.Numerics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Engine.Tests.Rendering;

public class ShapeTessellatorTests
{
    /// <summary>
    /// Ring thickness counts inward, so radius 1 and thickness 0.25 leave a hole of radius 0.75,
    /// whose square is 0.5625. The arrow is a 2 × 2 shaft plus a head of area 4. The line is 3 ×
    /// 0.5 + 2 × 0.5 with nothing added for end caps.
    /// </summary>
    public static TheoryData<string, Action<Sprite2D>, float> Shapes => new()
    {
        { "disc", s => { s.Shape = SpriteShape.Circle; s.Radius = 2f; }, MathF.PI * 4f },
        { "half disc", s => { s.Shape = SpriteShape.Circle; s.Radius = 2f; s.ArcDegrees = 180f; }, MathF.PI * 2f },
        { "ring", s => { s.Shape = SpriteShape.Ring; s.Radius = 1f; s.Thickness = 0.25f; }, MathF.PI * (1f - 0.5625f) },
        { "rounded rect", s => { s.Shape = SpriteShape.RoundedRect; s.Size = new(4, 2); s.CornerRadius = 0.5f; }, 8f - (4f - MathF.PI) * 0.25f },
        { "sharp rect", s => { s.Shape = SpriteShape.RoundedRect; s.Size = new(4, 2); s.CornerRadius = 0f; }, 8f },
        // An arrow pointing right: a concave outline, listed clockwise.
        { "arrow", s => { s.Shape = SpriteShape.Polygon; s.Points = [new(0, 1), new(2, 1), new(2, 2), new(4, 0), new(2, -2), new(2, -1), new(0, -1)]; }, 4f + 4f },
        { "line", s => { s.Shape = SpriteShape.Line; s.Thickness = 0.5f; s.Points = [new(0, 0), new(3, 0), new(3, 2)]; }, 1.5f + 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesCoverTheirArea(string name, Action<Sprite2D> shape, float area)
    {
        var sprite = new Sprite2D();
        shape(sprite);
        var triangles = new List<Vector2>();

        new ShapeTessellator().Tessellate(sprite, triangles);

        Assert.True(triangles.Count % 3 == 0);
        float covered = 0f;
        for (int i = 0; i < triangles.Count; i += 3)
        {
            var a = triangles[i];
            var b = triangles[i + 1];
            var c = triangles[i + 2];
            // Half the cross product of two sides is the triangle's area. The absolute value
            // accepts either winding, and overlapping triangles count twice.
            covered += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        // One percent limits how coarse a curve may be: a polygon inscribed in the disc needs at
        // least 26 sides to pass.
        Assert.True(MathF.Abs(covered - area) < area * 0.01f, $"{name}: covers {covered}, expected {area}");
    }
}
