namespace Housewarming.Engine.Physics;

/// <summary>Hears when a collider stops overlapping a trigger volume, also when either side is destroyed, deactivated or disabled.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
