using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>Lets a key press the button on this object, exactly as a click would, while the button can be pressed.</summary>
public sealed class KeyButton : Component
{
    public Key key = Key.Space;

    Button? button;

    protected override void Start() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button is { IsInteractable: true } && Input.GetKeyDown(key)) button.OnClick.Invoke();
    }
}
