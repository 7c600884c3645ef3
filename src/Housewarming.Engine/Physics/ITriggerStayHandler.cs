namespace Housewarming.Engine.Physics;

/// <summary>Hears, every physics step, about each collider still overlapping a trigger volume (either side of the pair).</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
