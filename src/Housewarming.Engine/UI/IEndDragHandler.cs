namespace Housewarming.Engine.UI;

/// <summary>For widgets on a canvas: The dragged pointer was lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
