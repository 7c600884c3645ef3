namespace Housewarming.Engine.Physics;

/// <summary>Hears, every physics step, about each object its object keeps touching.</summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}
