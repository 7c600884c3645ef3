namespace Housewarming.Engine.UI;

/// <summary>For widgets on a canvas: The pointer that went down on this widget was lifted, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
