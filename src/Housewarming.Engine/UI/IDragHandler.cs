namespace Housewarming.Engine.UI;

/// <summary>For widgets on a canvas: The dragged pointer moved this frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
