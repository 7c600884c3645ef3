namespace Housewarming.Engine.UI;

/// <summary>How far a scroll view's content may move.</summary>
public enum ScrollMovement
{
    /// <summary>The content never leaves a gap at the viewport's edges.</summary>
    Clamped,
    Unrestricted,
}
