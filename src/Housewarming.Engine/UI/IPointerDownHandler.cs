namespace Housewarming.Engine.UI;

/// <summary>For widgets on a canvas: The pointer went down on this widget (the topmost that takes touches).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
