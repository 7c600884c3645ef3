namespace Housewarming.Engine.UI;

/// <summary>
/// Where a fill starts: the edge a bar grows from, or the side of the centre a radial fill's hand starts at
/// (Top is twelve o'clock). A bar ignores origins across its direction and starts at Left or Bottom.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
