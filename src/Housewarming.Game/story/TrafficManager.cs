using Housewarming.Engine;
using Housewarming.Platform.Paths;

namespace Housewarming.Game.Story;

/// <summary>
/// Spreads the street's cars along their looping road when the scene wakes: each car in turn starts
/// <see cref="WPDiff"/> waypoints after the one before, all at <see cref="StartSpeed"/>, kept level.
/// Cars beyond the path's last waypoint keep the start their scene gave them.
/// </summary>
public sealed class TrafficManager : Component
{
    public SceneObject[] Cars = [];
    public int TotalWP;
    public int WPDiff;
    public float StartSpeed;

    protected override void Wake()
    {
        int waypoint = 0;
        foreach (var car in Cars)
        {
            if (waypoint >= TotalWP) break;
            if (car.GetComponent<PathFollower>() is { } follower)
            {
                follower.StartWaypoint = waypoint;
                follower.Speed = StartSpeed;
                follower.LockRotationX = true;
            }
            waypoint += WPDiff;
        }
    }
}
