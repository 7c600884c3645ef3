namespace Housewarming.Engine.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    None,
    /// <summary>A bar growing from the left or right edge.</summary>
    Horizontal,
    /// <summary>A bar growing from the bottom or top edge.</summary>
    Vertical,
    /// <summary>A pie growing from the fill origin around the centre, like a clock hand.</summary>
    Radial360,
}
