using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// Lets a key press the button on this object, exactly as a click would: only while the button can be pressed
/// and nothing (a pause panel, a dialog) lies over it, since a click there would not reach it either.
/// </summary>
public sealed class KeyButton : Component
{
    public Key key = Key.Space;

    Button? button;
    RectTransform? rect;

    protected override void Start()
    {
        button = GetComponent<Button>();
        rect = GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (button is not { IsInteractable: true } || rect is null || !Input.GetKeyDown(key)) return;
        if (World.Ui.PressTargetAt(rect.CanvasCenter) != Owner) return;
        button.OnClick.Invoke();
    }
}
