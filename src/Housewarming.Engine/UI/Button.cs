namespace Housewarming.Engine.UI;

/// <summary>
/// Clicks when pressed and released over it. A button that is not interactable still blocks touches but does
/// not click, and draws dimmed; a pressed button draws tinted.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable = true;
    public Color PressedTint = new(0.8f, 0.8f, 0.8f);
    public Color HoverTint = new(0.91f, 0.91f, 0.91f);
    public Color DisabledTint = new(0.8f, 0.8f, 0.8f, 0.5f);
    public UiEvent OnClick = new();

    /// <summary>Fires on the press instead of the release, for buttons where timing is the game.</summary>
    public bool ClickOnPress;

    public bool IsPressed { get; private set; }

    /// <summary>The first label under the button, inactive ones included.</summary>
    public Text? Label => Owner.GetComponentInChildren<Text>(includeInactive: true);

    /// <summary>Interactable itself, enabled, and not under a group that turns interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>Whether the pointer rests over this button and a click there would reach it.</summary>
    public bool IsHovered => IsInteractable && World.Ui.HoverTarget == Owner;

    /// <summary>The tint the renderer applies to the button and what it holds.</summary>
    public Color CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : Color.White;

    public void OnPointerDown(PointerEvent pointer)
    {
        IsPressed = IsInteractable;
        if (ClickOnPress && IsInteractable) OnClick.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !ClickOnPress) OnClick.Invoke();
    }

    protected internal override void OnDisable() => IsPressed = false;
}
