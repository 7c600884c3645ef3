namespace Housewarming.Engine.UI;

/// <summary>
/// A coloured, optionally rounded rectangle, a glyph of the icon font when <see cref="Icon"/> is set, or a
/// rendered picture when <see cref="Texture"/> is set.
/// Takes touches by default.
/// </summary>
public sealed class Image : Graphic, IHasFill
{
    [Copied] float fillAmount = 1f;

    public float CornerRadius;

    /// <summary>A codepoint of the icon font (see <see cref="Icons"/>); 0 draws the rectangle.</summary>
    public int Icon;

    /// <summary>An off-screen picture drawn in the rect (fitted, keeping its aspect) instead of the coloured rectangle, tinted by the colour.</summary>
    public Rendering.RenderTexture? Texture;

    public float OutlineWidth;
    public Color OutlineColor = Color.Black;

    public FillMethod FillMethod;
    public FillOrigin FillOrigin;
    public bool FillClockwise = true;

    public Image() => RaycastTarget = true;

    /// <summary>From 0 (nothing drawn) to 1 (all drawn); used only with a fill method.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
