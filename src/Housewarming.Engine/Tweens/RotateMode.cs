namespace Housewarming.Engine.Tweens;

/// <summary>How a rotation tween gets from the current orientation to its target Euler angles.</summary>
public enum RotateMode
{
    /// <summary>
    /// Each Euler angle is blended on its own, so 0 → 360 spins a full turn. The start angles are read in
    /// −180…180, so a door opened to −90 swings back through 90 degrees, not 270.
    /// </summary>
    PerAxis,

    /// <summary>Along the shortest rotation to the target orientation (0 → 360 does not turn at all).</summary>
    ShortestWay,
}
