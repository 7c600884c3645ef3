namespace Housewarming.Engine.UI;

/// <summary>For widgets on a canvas: The wheel turned over this widget.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
