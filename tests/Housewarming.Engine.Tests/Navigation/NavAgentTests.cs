/*
 * Drives a NavAgent through a stepped World and checks when it plans, how it walks and when it
 * says it has arrived. Walker sets the area and the starting position before adding the agent; a
 * test then sets Destination and advances time. Setting a destination only marks a path as
 * pending, and a later step works it out, so path and arrival are read after stepping. Lengths are
 * in metres and most single steps last 1/60 s.
 */
using System.Numerics;
using Housewarming.Engine.Navigation;

namespace Housewarming.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>A 10 × 10 m room with a wall across the middle (x = 0) that leaves a gap at the far end (z above 2).</summary>
    static NavArea RoomWithWall() => new NavArea()
        .AddRect(-5, -5, 5, 5)
        .CutRect(-0.25f, -5, 0.25f, 2);

    /// <summary>
    /// The area and the position are in place before the component is added, so the agent never
    /// exists without ground to stand on. The optional configure action is passed to AddComponent
    /// for settings such as Speed.
    /// </summary>
    static (World World, NavAgent Agent) Walker(NavArea area, Vector3 at, Action<NavAgent>? configure = null)
    {
        var world = new World();
        world.Navigation.Area = area;
        var body = world.Create("Walker");
        body.Transform.Position = at;
        var agent = body.AddComponent<NavAgent>(a => configure?.Invoke(a));
        return (world, agent);
    }

    [Fact]
    public void ThePathGoesRoundTheWallThroughTheGapAndTheWalkNeverEntersIt()
    {
        var area = RoomWithWall();
        var (world, agent) = Walker(area, new Vector3(-3, 0, 0), a => a.Speed = 4f);
        agent.Destination = new Vector3(3, 0, 0);
        // The destination alone yields no corners yet; this step lets the agent work out its path.
        world.Step(1f / 60f);

        Assert.True(agent.HasPath);
        Assert.True(agent.PathComplete);
        Assert.True(agent.Corners.Count >= 3);
        // The straight line from x = −3 to x = 3 at z = 0 would cut the wall, which ends at z = 2.
        // A corner close to x = 0 and beyond that end proves the route uses the gap.
        Assert.Contains(agent.Corners, c => MathF.Abs(c.X) < 0.6f && c.Z > 2f);
        // Pulled taut: a handful of corners, not a staircase of grid cells.
        Assert.True(agent.Corners.Count <= 5, $"{agent.Corners.Count} corners");

        // The condition doubles as a probe: it asserts that the walker is outside the wall
        // whenever RunUntil evaluates it, before reporting whether the walk is over.
        bool arrived = world.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            Assert.False(MathF.Abs(p.X) < 0.25f && p.Z < 2f, $"walked through the wall at {p}");
            return agent.HasArrived;
        }, maxSeconds: 10f);

        Assert.True(arrived);
        Assert.Equal(3f, agent.Transform.Position.X, 3);
        Assert.Equal(0f, agent.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APathAskedForInAFrameIsPendingUntilTheNextWhicheverRunsFirst(bool askerBeforeAgent)
    {
        var world = new World();
        world.Navigation.Area = new NavArea().AddRect(-5, -5, 5, 5);
        var body = world.Create("Walker");
        NavAgent agent;
        Asker asker;
        // The order in which the two components are added is the variable under test, since it may
        // decide which one updates first in a frame.
        if (askerBeforeAgent)
        {
            asker = body.AddComponent<Asker>();
            agent = body.AddComponent<NavAgent>();
        }
        else
        {
            agent = body.AddComponent<NavAgent>();
            asker = body.AddComponent<Asker>();
        }
        asker.Target = new Vector3(2, 0, 0);

        world.Step(1f / 60f);
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        // The request is made in the first frame and must read as pending for all of that frame,
        // in Update and LateUpdate alike, and be settled by the second. If the agent answered at
        // once when it updates after the asker, the late reading would differ between the two
        // orders.
        Assert.Equal([true, false, false], asker.PendingSeenInUpdate);
        Assert.Equal([true, false, false], asker.PendingSeenLate);
    }

    [Fact]
    public void NoArrivalIsReportedWhileThePathIsPendingEvenOnTheSpot()
    {
        var (world, agent) = Walker(new NavArea().AddRect(-5, -5, 5, 5), Vector3.Zero);
        world.Step(1f / 60f);

        // The agent already stands on the target, so distance alone would say it has arrived. A
        // caller polling HasArrived straight after setting a destination must not see true before
        // the path is known.
        agent.Destination = Vector3.Zero;
        Assert.True(agent.PathPending);
        Assert.False(agent.HasArrived);

        world.Step(1f / 60f);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasArrived);
    }

    /// <summary>
    /// The target is exactly 2 m away. A stopping distance of 2 is met without moving, so the
    /// boundary is inclusive, while 1.99 leaves a centimetre to walk.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(1.99f, false)]
    public void StandingExactlyAtTheStoppingDistanceCountsAsArrived(float stoppingDistance, bool arrivedAtOnce)
    {
        var (world, agent) = Walker(new NavArea().AddRect(-5, -5, 5, 5), Vector3.Zero, a => a.StoppingDistance = stoppingDistance);
        world.Step(1f / 60f);
        agent.Destination = new Vector3(2, 0, 0);

        world.Step(1f / 60f);

        Assert.Equal(arrivedAtOnce, agent.HasArrived);
        // In the arrived case the object must not have moved at all; in the other, this same step
        // must already have carried it off the origin.
        Assert.Equal(arrivedAtOnce, agent.Transform.Position == Vector3.Zero);
    }

    [Fact]
    public void AWalkEndsWithTheRemainingDistanceEqualToTheStoppingDistance()
    {
        var (world, agent) = Walker(new NavArea().AddRect(-5, -5, 5, 5), new Vector3(-2, 0, 0), a => a.StoppingDistance = 1f);
        agent.Destination = new Vector3(3, 0, 0);

        Assert.True(world.RunUntil(() => agent.HasArrived, 10f));

        // Game code may test arrival by comparing these two values itself, so rounding must not
        // leave the remainder a hair above the limit. The next assertion is therefore exact:
        // stopping 1 m short of x = 3 puts the walker at x = 2.
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        Assert.Equal(1f, agent.RemainingDistance);
        Assert.Equal(2f, agent.Transform.Position.X, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void ADisabledAgentLeavesItsObjectWhereItIsAndKeepsNoVelocity()
    {
        var (world, agent) = Walker(new NavArea().AddRect(-5, -5, 5, 5), new Vector3(-4, 0, 0));
        agent.Destination = new Vector3(4, 0, 0);
        world.RunFor(0.5f);
        // Makes sure the agent is really under way; otherwise the zero velocity checked after
        // disabling would prove nothing.
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        agent.Enabled = false;
        var stoppedAt = agent.Transform.Position;
        world.RunFor(1f);

        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.HasPath);
        // A disabled agent refuses new destinations and reports this through the return value.
        Assert.False(agent.SetDestination(new Vector3(0, 0, 4)));

        // Disabling dropped the path and the refused destination was not stored, so enabling the
        // agent again must not set it walking.
        agent.Enabled = true;
        world.RunFor(0.5f);
        Assert.Equal(stoppedAt, agent.Transform.Position);
    }

    [Fact]
    public void ADestinationOffTheAreaIsTheNearestWalkablePointAndTheWalkerEndsFacingItsWay()
    {
        var (world, agent) = Walker(new NavArea().AddRect(-5, -5, 5, 5), new Vector3(-4, 0, 0), a => a.Speed = 6f);
        // The walker starts out facing −X, directly away from its route, so the final facing check
        // passes only if walking turns it round.
        agent.Transform.EulerAngles = new Vector3(0, 270, 0);
        agent.Destination = new Vector3(20, 0, 0);

        Assert.True(world.RunUntil(() => agent.HasArrived, 10f));

        var end = agent.Transform.Position;
        // The area ends at x = 5. The walker may stop up to half a metre inside that edge, but
        // must still be on walkable ground.
        Assert.InRange(end.X, 4.5f, 5f);
        Assert.Equal(0f, end.Z, 3);
        Assert.True(new NavArea().AddRect(-5, -5, 5, 5).IsWalkable(end));
        Assert.True(agent.Transform.Forward.X > 0.99f, $"facing {agent.Transform.Forward}");
    }

    [Fact]
    public void AStoppedAgentHoldsStillAndWalksOnWhenLetGo()
    {
        var (world, agent) = Walker(new NavArea().AddRect(-5, -5, 5, 5), new Vector3(-4, 0, 0));
        agent.Destination = new Vector3(4, 0, 0);
        world.RunFor(0.5f);

        // Unlike disabling, stopping keeps the destination: once released, the agent finishes the
        // walk without being given it again.
        agent.IsStopped = true;
        var heldAt = agent.Transform.Position;
        world.RunFor(0.5f);
        Assert.Equal(heldAt, agent.Transform.Position);

        agent.IsStopped = false;
        Assert.True(world.RunUntil(() => agent.HasArrived, 10f));
        Assert.Equal(4f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void WalkingAllocatesNothingFrameToFrame()
    {
        var (world, agent) = Walker(RoomWithWall(), new Vector3(-4, 0, -4), a => a.Speed = 1f);
        agent.Destination = new Vector3(4, 0, -4);
        // Lets the path search and other first-time work allocate before the measurement starts.
        world.RunFor(0.5f);

        // Counts only this thread's allocations, so tests running in parallel on other threads
        // cannot disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.RunFor(2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the measurement: at 1 m/s the agent covers about 2.5 m of a route longer than 8
        // m, so it was walking throughout the measured time.
        Assert.False(agent.HasArrived);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void WarpPutsTheObjectOnTheNearestWalkablePointAndDropsThePath()
    {
        var (world, agent) = Walker(RoomWithWall(), new Vector3(-4, 0, 0));
        agent.Destination = new Vector3(4, 0, 0);
        world.RunFor(0.2f);

        // The point (0, 0, −1) lies inside the wall, so the agent has to be moved to walkable
        // ground beside it.
        Assert.True(agent.Warp(new Vector3(0, 0, -1)));

        Assert.False(agent.HasPath);
        Assert.True(RoomWithWall().IsWalkable(agent.Transform.Position));
        // Kept clear of the wall by the walker's radius, give or take half a cell.
        Assert.InRange(MathF.Abs(agent.Transform.Position.X) - 0.25f, 0.3f - 0.1f, 0.3f + 0.2f);
    }
}

/// <summary>Asks its agent for a path on the first frame and notes what PathPending reads each frame.</summary>
internal sealed class Asker : Component
{
    public Vector3 Target;
    public readonly List<bool> PendingSeenInUpdate = new();
    public readonly List<bool> PendingSeenLate = new();

    protected internal override void Update()
    {
        var agent = RequireComponent<NavAgent>();
        // The request precedes the reading below, so the first entry shows the state right after
        // asking.
        if (Time.FrameCount == 1) agent.Destination = Target;
        PendingSeenInUpdate.Add(agent.PathPending);
    }

    protected internal override void LateUpdate() => PendingSeenLate.Add(RequireComponent<NavAgent>().PathPending);
}
