namespace Housewarming.Engine.UI;

/// <summary>For widgets on a canvas: A press under this widget moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
