namespace Housewarming.Engine.UI;

/// <summary>For widgets on a canvas: The pointer went down and came up on this widget without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
