namespace Housewarming.Engine.Rendering;

/// <summary>Flat vector shapes drawn in an object's XY plane.</summary>
public enum SpriteShape
{
    /// <summary>A disc of <see cref="Sprite2D.Radius"/>, or a pie slice when <see cref="Sprite2D.ArcDegrees"/> is under 360.</summary>
    Circle,
    /// <summary>A band from <see cref="Sprite2D.Radius"/> inwards by <see cref="Sprite2D.Thickness"/>, or an arc of it.</summary>
    Ring,
    /// <summary>A <see cref="Sprite2D.Size"/> rectangle centred on the origin with rounded corners.</summary>
    RoundedRect,
    /// <summary>The closed outline through <see cref="Sprite2D.Points"/>, convex or not.</summary>
    Polygon,
    /// <summary>A strip of <see cref="Sprite2D.Thickness"/> through <see cref="Sprite2D.Points"/>.</summary>
    Line,
}
