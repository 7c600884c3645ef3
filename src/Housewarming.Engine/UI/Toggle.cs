/*
 * Holds an on/off state that clicks and scripts change through IsOn, which updates the checkmark
 * and then tells the listeners.
 */
namespace Housewarming.Engine.UI;

/// <summary>An on/off switch that flips when clicked; its checkmark graphic shows while it is on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    [Copied] bool isOn;

    public bool Interactable = true;
    public Graphic? Checkmark;
    public UiEvent<bool> OnValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            // Setting the current value again is silent, so a listener that writes the same value
            // back does not loop.
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>
    /// Gates clicks only; setting IsOn from code still works and notifies.
    /// </summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected internal override void Wake() => ShowCheckmark();

    void ShowCheckmark()
    {
        if (Checkmark is not null) Checkmark.Enabled = isOn;
    }
}
