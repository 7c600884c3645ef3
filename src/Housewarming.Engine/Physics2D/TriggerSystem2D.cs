namespace Housewarming.Engine.Physics2D;

/// <summary>Finds overlaps between 2D trigger volumes each fixed step and raises enter, stay and exit.</summary>
public sealed class TriggerSystem2D : WorldSystem
{
}
