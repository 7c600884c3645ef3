using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The home view's "look inside" switch: lifts the roof and the street-side wall off the house so the player
/// sees the rooms they have furnished, and puts them back on the second press.
/// </summary>
public sealed class InsideView : Component
{
    public Cutaway? View;
    public Text? Label;

    public bool IsInside => View is { Enabled: true };

    public void Toggle()
    {
        if (View is null) return;
        View.Enabled = !View.Enabled;
        if (Label is not null) Label.Value = View.Enabled ? "Roof on" : "Look in";
    }
}
