namespace Housewarming.Engine.Navigation;

/// <summary>
/// Holds the scene's walkable area and finds the paths agents ask for. A path asked for during a frame
/// (or between frames) is found at the start of the next frame, so an agent's path is pending for
/// exactly one frame, as walkers on a real navigation mesh expect.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    readonly List<NavAgent> requests = new();

    /// <summary>The area agents walk on unless they name their own.</summary>
    public NavArea? Area { get; set; }

    internal void Request(NavAgent agent)
    {
        if (!requests.Contains(agent)) requests.Add(agent);
    }

    internal void Cancel(NavAgent agent) => requests.Remove(agent);

    public override void AfterInput()
    {
        long frame = World.Clock.FrameCount;
        for (int i = 0; i < requests.Count; i++)
        {
            var agent = requests[i];
            if (agent.RequestFrame >= frame) continue;
            requests.RemoveAt(i--);
            if (agent.IsActiveAndEnabled && !agent.IsDestroyed) agent.ResolvePath();
        }
    }
}
