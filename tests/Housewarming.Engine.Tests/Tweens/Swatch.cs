namespace Housewarming.Engine.Tests.Tweens;

/// <summary>A stand-in for an image: something with an alpha, a fill amount and a colour.</summary>
internal sealed class Swatch : Component, IHasAlpha, IHasFill, IHasColor
{
    public float Alpha { get; set; } = 1f;
    public float FillAmount { get; set; }
    public Color Color { get; set; } = Color.White;
}
