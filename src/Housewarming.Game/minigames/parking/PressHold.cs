using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>A control held down rather than clicked (a pedal, a steer arrow): it tells when the press begins and when it ends.</summary>
public sealed class PressHold : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent Pressed = new();
    public UiEvent Released = new();

    public bool IsHeld { get; private set; }

    bool CanPress => GetComponent<Button>() is not { } button || button.IsInteractable;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!CanPress) return;
        IsHeld = true;
        Pressed.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => Let();

    protected override void OnDisable() => Let();

    void Let()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released.Invoke();
    }
}
