using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The settings screen's choice of steering controls (0 arrow buttons, 1 steering wheel, 2 tilt).</summary>
public sealed class ControllSelection : Component
{
    public void SelectControl(int id)
    {
        World.Prefs.SetInt(ParkingKeys.Controll, id);
        World.Prefs.Save();
    }

    public void SetFalse(SceneObject obj) => obj.SetActive(false);
}
