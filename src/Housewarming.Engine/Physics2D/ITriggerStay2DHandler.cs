namespace Housewarming.Engine.Physics2D;

/// <summary>A component told when another volume still overlaps one of this object's trigger volumes, once per fixed step.</summary>
public interface ITriggerStay2DHandler
{
    void OnTriggerStay2D(Trigger2D other);
}
