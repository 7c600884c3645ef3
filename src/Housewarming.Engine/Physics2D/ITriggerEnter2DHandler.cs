namespace Housewarming.Engine.Physics2D;

/// <summary>A component told when another volume starts to overlap one of this object's trigger volumes.</summary>
public interface ITriggerEnter2DHandler
{
    void OnTriggerEnter2D(Trigger2D other);
}
