namespace Housewarming.Engine.Physics;

/// <summary>Hears when a collider starts overlapping a trigger volume on its object (either side of the pair).</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
