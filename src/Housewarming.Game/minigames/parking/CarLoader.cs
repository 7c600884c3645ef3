using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The player's vehicle's start: a car is copied from the parking root's first template to stand here when the level wakes.</summary>
public sealed class CarLoader : Component
{
    public VehicleType vType = VehicleType.Car;
    public SceneObject? CurrCar;

    protected override void Wake()
    {
        if (vType == VehicleType.Car)
        {
            var loader = GetComponentInParent<LevelLoader>() ?? throw new InvalidOperationException($"'{Name}' is not under a parking root.");
            if (loader.Cars.Length == 0) throw new InvalidOperationException("The parking root has no vehicle template.");
            var car = Templates.Instantiate(loader.Cars[0]);
            car.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            CurrCar = car;
        }
        if (CurrCar is null) return;
        CurrCar.SetParent(Owner.Parent);
        CurrCar.SetActive(true);
    }
}
