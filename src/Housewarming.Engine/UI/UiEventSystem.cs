namespace Housewarming.Engine.UI;

/// <summary>Turns pointer input into presses and clicks on the topmost widget that takes touches.</summary>
public sealed class UiEventSystem : WorldSystem
{
}
