namespace Housewarming.Engine.UI;

/// <summary>Something a canvas draws: an image or a text. Alpha is the colour's alpha.</summary>
public abstract class Graphic : Component, IHasAlpha, IHasColor
{
    /// <summary>Whether the element takes touches (and so blocks them from what lies below).</summary>
    public bool RaycastTarget;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
