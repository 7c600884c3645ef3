using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Story;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The buttons of a stand-alone level's finish panel. Inside the home game the hub's win dialog stands in for
/// the panel, so it is never shown there.
/// </summary>
public sealed class Success : Component
{
    public const int LastLevelId = 105;

    public Text? LoadingTXT;
    public ParkingManager? manager;
    public string garageName = "Garage Bus";
    public VehicleType vehicleType = VehicleType.Car;

    protected override void Start() => StartRoutine(FindManager());

    IEnumerator<Wait> FindManager()
    {
        yield return Wait.Seconds(1f);
        manager = World.FindWithTag(ParkingTags.Manager)?.GetComponent<ParkingManager>();
    }

    /// <summary>On to the next stand-alone level; past the last one the car levels start again from 1.</summary>
    public void Continue()
    {
        Click();
        var prefs = World.Prefs;
        var key = ParkingKeys.LevelId(vehicleType);
        prefs.SetInt(key, Balance.Add(prefs.GetInt(key), 1));
        if (prefs.GetInt(ParkingKeys.LevelId(VehicleType.Car)) >= LastLevelId) prefs.SetInt(ParkingKeys.LevelId(VehicleType.Car), 1);
        prefs.Save();
    }

    public void Retry()
    {
        Click();
        World.Clock.TimeScale = 1f;
    }

    public void Exit()
    {
        Click();
        World.Clock.TimeScale = 1f;
    }

    public void ActiveHelper()
    {
        if (manager?.Helper is { } helper) helper.SetActive(!helper.ActiveSelf);
    }

    void Click()
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        if (LoadingTXT is not null) LoadingTXT.Value = "Loading...";
    }
}
