using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>
/// A flat shape in this object's XY plane (the clock board's faces, hands and marks). Drawn after solid
/// meshes, by <see cref="SortingOrder"/> (lowest first), then farthest first.
/// </summary>
public sealed class Sprite2D : Component, IHasColor
{
    public SpriteShape Shape = SpriteShape.Circle;
    public float Radius = 0.5f;
    public float Thickness = 0.1f;
    public Vector2 Size = Vector2.One;
    public float CornerRadius = 0.1f;
    public Vector2[] Points = [];
    /// <summary>How much of a circle or ring is drawn, counter-clockwise from +X.</summary>
    public float ArcDegrees = 360f;
    public int SortingOrder;

    public Color Color { get; set; } = Color.White;

    protected internal override void OnEnable() => World.Render.Objects.Sprites.Add(this);

    protected internal override void OnDisable() => World.Render.Objects.Sprites.Remove(this);
}
