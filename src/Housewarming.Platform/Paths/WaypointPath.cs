using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Platform.Paths;

/// <summary>
/// A route of waypoints: the positions in <see cref="Points"/> (in this object's space), or, when that
/// list is empty, this object's children in order (so waypoints can be placed, and moved, as objects).
/// A looping route runs from the last waypoint back to the first.
/// </summary>
public sealed class WaypointPath : Component
{
    public List<Vector3> Points = new();

    public bool Loop;

    public int Count => Points.Count > 0 ? Points.Count : Owner.ChildCount;

    /// <summary>Waypoint <paramref name="index"/> in world space (wrapped into range).</summary>
    public Vector3 GetWaypoint(int index)
    {
        int count = Count;
        if (count == 0) throw new InvalidOperationException($"The path '{Name}' has no waypoints.");
        index = ((index % count) + count) % count;
        return Points.Count > 0 ? Transform.TransformPoint(Points[index]) : Owner.GetChild(index).Transform.Position;
    }

    /// <summary>The waypoint after <paramref name="index"/>, or -1 past the end of an open route.</summary>
    public int Next(int index)
    {
        int next = index + 1;
        if (next < Count) return next;
        return Loop ? 0 : -1;
    }
}
