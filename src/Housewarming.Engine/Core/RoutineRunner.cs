/*
 * Drives iterator-based routines: Start runs a new one up to its first wait, and each later pass
 * over the shared list resumes those whose wait is over. MoveNext stores the wait, the frame it
 * began in and the time to resume at, which Pass and IsOver then read. Stopping only marks and
 * disposes a routine; its entry leaves the list at the end of a pass, so indexes hold while one
 * runs.
 */
namespace Housewarming.Engine;

/// <summary>Resumes routines once a frame on their clocks; end-of-frame waits resume after the late hooks.</summary>
public sealed class RoutineRunner
{
    readonly World world;
    readonly List<Routine> running = new();

    internal RoutineRunner(World world) => this.world = world;

    /// <summary>
    /// Finished routines stay in this number until the next pass removes them.
    /// </summary>
    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on {owner}: its object is inactive or destroyed.");
        var routine = new Routine(owner, steps);
        // Listed before its first step runs, so a StopAll called from inside that step finds it.
        running.Add(routine);
        MoveNext(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || routine.IsFinished) return;
        Finish(routine);
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner && !r.IsFinished) Finish(r);
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in running)
            if (r.Owner.Owner == obj && !r.IsFinished) Finish(r);
    }

    /// <summary>Resumes every routine whose wait (other than end of frame) is over.</summary>
    internal void Resume() => Pass(endOfFrame: false);

    internal void ResumeEndOfFrame() => Pass(endOfFrame: true);

    void Pass(bool endOfFrame)
    {
        var clock = world.Clock;
        int count = running.Count; // routines started during this pass have already run to their first wait
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsFinished) continue;
            if ((r.Current.kind == Wait.Kind.EndOfFrame) != endOfFrame) continue;
            // A wait begun in frame 10 is first looked at in frame 11, even if its condition
            // already holds.
            if (!endOfFrame && r.YieldFrame >= clock.FrameCount) continue;
            if (endOfFrame && r.YieldFrame > clock.FrameCount) continue;
            if (IsOver(r, clock)) MoveNext(r);
        }
        running.RemoveAll(static r => r.IsFinished);
    }

    /// <summary>
    /// The 1e-7 margin keeps rounding in the summed clocks from costing a timed wait an extra
    /// frame.
    /// </summary>
    static bool IsOver(Routine r, GameClock clock) => r.Current.kind switch
    {
        Wait.Kind.GameSeconds => clock.Now >= r.ResumeAt - 1e-7,
        Wait.Kind.RealSeconds => clock.RealNow >= r.ResumeAt - 1e-7,
        Wait.Kind.Until => r.Current.condition!(),
        Wait.Kind.Routine => r.Current.routine!.IsFinished,
        _ => true,
    };

    void MoveNext(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception ex)
        {
            Finish(r);
            world.ReportError(ex, $"routine on {r.Owner}");
            return;
        }
        if (!more || r.IsFinished)
        {
            Finish(r);
            return;
        }
        var wait = r.Steps.Current;
        r.Current = wait;
        // An end-of-frame wait begun during that phase of frame 10 is stored as 11, so it cannot
        // resume again in frame 10.
        r.YieldFrame = world.Clock.FrameCount + (world.InEndOfFramePhase && wait.kind == Wait.Kind.EndOfFrame ? 1 : 0);
        r.ResumeAt = wait.kind switch
        {
            Wait.Kind.GameSeconds => world.Clock.Now + wait.seconds,
            Wait.Kind.RealSeconds => world.Clock.RealNow + wait.seconds,
            _ => 0,
        };
    }

    static void Finish(Routine r)
    {
        if (r.IsFinished) return;
        // Set before Dispose, so cleanup code in the routine that stops it again returns at the
        // guard above.
        r.IsFinished = true;
        r.Steps.Dispose();
    }
}
