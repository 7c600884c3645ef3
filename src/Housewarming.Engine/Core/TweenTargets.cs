namespace Housewarming.Engine;

/// <summary>Something drawn with an alpha that a tween can fade (images, texts, groups).</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}

/// <summary>Something with a fill amount from 0 to 1 that a tween can fill (images).</summary>
public interface IHasFill
{
    float FillAmount { get; set; }
}

/// <summary>Something with a colour that a tween can change (images, texts, materials, sprites).</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
