namespace Housewarming.Engine.Physics;

/// <summary>Hears when its object starts touching another (after the physics step that found it).</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
