namespace Housewarming.Engine.Physics2D;

/// <summary>A component told when another volume stops overlapping one of this object's, or either of them is disabled, deactivated or destroyed while they overlap.</summary>
public interface ITriggerExit2DHandler
{
    void OnTriggerExit2D(Trigger2D other);
}
