namespace Housewarming.Engine.UI;

/// <summary>Clips drawing and touches of everything below to this object's rect (a scroll view's viewport).</summary>
public sealed class RectMask : Component;
