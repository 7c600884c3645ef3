namespace Housewarming.Engine.Physics;

/// <summary>Hears when its object stops touching another, also when either is destroyed, deactivated or loses its collider.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
