namespace Housewarming.Engine.UI;

/// <summary>A label in the shipped rounded font. Does not take touches by default.</summary>
public sealed class Text : Graphic
{
    [Copied] string value = "";
    object? rendererState;

    /// <summary>Canvas units from the top of one line to the next at line spacing 1.</summary>
    public float FontSize = 40f;

    public TextAlignment Alignment = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at spaces to fit the rect's width.</summary>
    public bool Wrap = true;

    public bool Bold;

    /// <summary>Shrinks the font (down to half) until the text fits its rect.</summary>
    public bool BestFit;

    public float LineSpacing = 1f;

    public Text() => Color = new Color(0.2f, 0.2f, 0.25f);

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Whatever the renderer keeps for this label (measured lines); not copied with templates.</summary>
    public object? RendererState
    {
        get => rendererState;
        set => rendererState = value;
    }

    public override string ToString() => $"{base.ToString()} \"{value}\"";
}
