/*
 * Checks everything that waits on a World's clock: calls delayed by name, routines written as
 * iterators, and the clock itself. Scheduler and Crowded are targets for Invoke, while Scripted
 * runs an iterator given to it and notes game and real time at each stage. The tests advance time
 * by Step or RunFor, mostly with chosen frame lengths, so the moments at which work resumes can be
 * worked out by hand. Game time stops at time scale 0 while real time goes on, and many expected
 * values rest on that difference.
 */
namespace Housewarming.Engine.Tests.Core;

public class TimingTests
{
    sealed class Scheduler : Component
    {
        public int Shown;
        public List<string> Steps = new();
        public void ShowCoins() => Shown++;
        /// <summary>
        /// Private on purpose of the tests below, which schedule it by its name in a string.
        /// </summary>
        void Hidden() => Steps.Add("hidden");
    }

    [Fact]
    public void ADelayedCallFiresOnceAfterItsDelayOfGameTime()
    {
        var world = new World();
        var s = world.Create("m").AddComponent<Scheduler>();
        s.Invoke(nameof(Scheduler.ShowCoins), 0.8f);
        // The call is due at 0.8 s: still pending at 0.75 s, fired by 0.85 s.
        world.RunFor(0.75f);
        Assert.True(s.IsInvoking(nameof(Scheduler.ShowCoins)));
        Assert.Equal(0, s.Shown);
        world.RunFor(0.1f);
        Assert.Equal(1, s.Shown);
        Assert.False(s.IsInvoking());
        world.RunFor(1f);
        Assert.Equal(1, s.Shown);
    }

    [Fact]
    public void DelayedCallsWaitWhilePausedAndCanBeCancelledOneByNameOrAll()
    {
        var world = new World();
        var s = world.Create("m").AddComponent<Scheduler>();
        s.Invoke(nameof(Scheduler.ShowCoins), 0.5f);
        s.Invoke("Hidden", 0.5f);
        world.Clock.TimeScale = 0f;
        // Three seconds at time scale 0 use up none of the 0.5 s delay.
        world.RunFor(3f);
        Assert.Equal(0, s.Shown);

        s.CancelInvoke("Hidden");
        world.Clock.TimeScale = 1f;
        world.RunFor(0.6f);
        Assert.Equal(1, s.Shown);
        Assert.Empty(s.Steps);

        s.Invoke(nameof(Scheduler.ShowCoins), 0.1f);
        s.Invoke("Hidden", 0.1f);
        // Without a name it drops every pending call on the component, so the count stays at the 1
        // reached earlier.
        s.CancelInvoke();
        world.RunFor(0.5f);
        Assert.Equal(1, s.Shown);
        Assert.Empty(s.Steps);
    }

    [Fact]
    public void AnUnknownMethodNameFailsWhereItIsScheduled()
    {
        var s = new World().Create("m").AddComponent<Scheduler>();
        // The name is checked when scheduling, so a typo fails at the faulty line and not a second
        // later inside a frame.
        var error = Assert.Throws<MissingMethodException>(() => s.Invoke("ShowCoinz", 1f));
        Assert.Contains("ShowCoinz", error.Message);
    }

    // Names are resolved when the first of a type wakes: methods that cannot be called by name are passed over.
    sealed class Crowded : Component
    {
        public int Rung;
        public void Ring() => Rung++;
        public void Ring(int times) => Rung += times;
        /// <summary>
        /// Adds 10 so that a wrong choice of overload would show in the total.
        /// </summary>
        public void Ring<T>() => Rung += 10;
        public int Count() => Rung;
        public Action Later() => () => Rung++;
        public int Total { get; set; }
    }

    [Fact]
    public void AComponentWithOverloadsGenericsAndValueMethodsWakesAndIsCalledByName()
    {
        var world = new World();
        var c = world.Create("m").AddComponent<Crowded>();
        c.Invoke(nameof(Crowded.Ring), 0.1f);
        world.RunFor(0.2f);
        // A total of 1 shows that the overload without parameters was picked.
        Assert.Equal(1, c.Rung);
        // Count takes no arguments but returns a value, which rules it out as a delayed call.
        Assert.Throws<MissingMethodException>(() => c.Invoke(nameof(Crowded.Count), 0.1f));
    }

    [Fact]
    public void DelayedCallsOnADestroyedComponentNeverFire()
    {
        var world = new World();
        var s = world.Create("m").AddComponent<Scheduler>();
        s.Invoke(nameof(Scheduler.ShowCoins), 0.1f);
        // The object goes at the end of a frame, and its pending call has to go with it.
        world.Destroy(s.Owner);
        world.RunFor(1f);
        Assert.Equal(0, s.Shown);
    }

    sealed class Scripted : Component
    {
        public readonly List<string> Notes = new();
        public Func<Scripted, IEnumerator<Wait>>? Script;

        protected internal override void Start()
        {
            // Start runs in the first frame, so a script's opening lines see the clock already
            // advanced by one frame.
            if (Script is not null) StartRoutine(Script(this));
        }

        /// <summary>
        /// Game time comes before the slash and real time after it, both to two decimals.
        /// </summary>
        public void Note(string what) => Notes.Add($"{what}@{Time.Now:0.00}/{Time.RealNow:0.00}");
    }

    static Scripted Run(World world, Func<Scripted, IEnumerator<Wait>> script)
    {
        var s = world.Create("s").AddComponent<Scripted>(c => c.Script = script);
        return s;
    }

    [Fact]
    public void RoutinesWaitOnGameOrRealTime()
    {
        var world = new World();
        var s = Run(world, Steps);
        world.RunFor(3f, 0.05f);
        // With frames of 0.05 s the script starts at 0.05 and waits 0.5 of game time to 0.55. One
        // real second then moves only the right-hand clock, to 1.55, and the last 0.5 moves both,
        // to 1.05 and 2.05.
        Assert.Equal(["start@0.05/0.05", "game@0.55/0.55", "paused@0.55/0.55", "real@0.55/1.55", "resumed@1.05/2.05"], s.Notes);

        static IEnumerator<Wait> Steps(Scripted s)
        {
            s.Note("start");
            // A plain float converts to a wait in game seconds.
            yield return 0.5f;
            s.Note("game");
            s.Time.TimeScale = 0f;
            s.Note("paused");
            // Only a real-time wait can end here; a game-time one would hang because the script
            // has just stopped the clock that it counts on.
            yield return Wait.RealSeconds(1f);
            s.Note("real");
            s.Time.TimeScale = 1f;
            yield return Wait.Seconds(0.5f);
            s.Note("resumed");
        }
    }

    [Fact]
    public void FrameWaitsEndOfFrameAndConditions()
    {
        var world = new World();
        bool open = false;
        var s = Run(world, Steps);
        world.Step(0.1f);
        // Both notes fall in one Step: the script begins in Start and resumes after EndOfFrame
        // within the same frame.
        Assert.Equal(["begin", "end of frame 1"], s.Notes);
        world.Step(0.1f);
        Assert.Equal(["begin", "end of frame 1", "next frame 2"], s.Notes);
        world.Step(0.1f);
        world.Step(0.1f);
        // Frames 3 and 4 pass with the condition false, so nothing is added until open is set
        // before frame 5.
        Assert.Equal(3, s.Notes.Count);
        open = true;
        world.Step(0.1f);
        Assert.Equal("condition 5", s.Notes[^1]);

        // Not static, unlike the other scripts, because the condition reads the test's local
        // variable.
        IEnumerator<Wait> Steps(Scripted s)
        {
            s.Notes.Add("begin");
            yield return Wait.EndOfFrame;
            s.Notes.Add($"end of frame {s.Time.FrameCount}");
            yield return Wait.NextFrame;
            s.Notes.Add($"next frame {s.Time.FrameCount}");
            yield return Wait.Until(() => open);
            s.Notes.Add($"condition {s.Time.FrameCount}");
        }
    }

    [Fact]
    public void ARoutineCanWaitForAnother()
    {
        var world = new World();
        var s = Run(world, Outer);
        world.RunFor(2f, 0.1f);
        // The inner routine starts at 0.10 and ends at 1.10; the outer one goes on a frame later,
        // at 1.20.
        Assert.Equal(["inner done@1.10/1.10", "outer done@1.20/1.20"], s.Notes);

        static IEnumerator<Wait> Outer(Scripted s)
        {
            var inner = s.StartRoutine(Inner(s));
            yield return Wait.For(inner);
            s.Note("outer done");
        }

        static IEnumerator<Wait> Inner(Scripted s)
        {
            yield return 1f;
            s.Note("inner done");
        }
    }

    [Fact]
    public void RoutinesStopByHandleAllAtOnceOrWhenTheirObjectGoesAway()
    {
        var world = new World();
        var s = world.Create("s").AddComponent<Scripted>();
        // StartRoutine runs the iterator up to its first yield at once, so each ticker has one
        // note before any frame.
        var first = s.StartRoutine(Ticker(s, "a"));
        s.StartRoutine(Ticker(s, "b"));
        // 0.25 s in frames of 0.1 s takes three frames, as the last one overshoots.
        world.RunFor(0.25f, 0.1f);
        s.StopRoutine(first);
        Assert.True(first.IsFinished);
        world.RunFor(0.2f, 0.1f);
        Assert.Equal(4, s.Notes.Count(l => l.StartsWith('a')));  // at start and on each of three frames
        s.StopAllRoutines();
        int count = s.Notes.Count;
        world.RunFor(0.5f, 0.1f);
        Assert.Equal(count, s.Notes.Count);

        s.StartRoutine(Ticker(s, "c"));
        // Switching the object off ends its routines for good; switching it on again does not
        // resume them, so c keeps its single first note.
        s.Owner.SetActive(false);
        s.Owner.SetActive(true);
        world.RunFor(0.5f, 0.1f);
        Assert.Single(s.Notes, l => l.StartsWith('c'));

        var d = s.StartRoutine(Ticker(s, "d"));
        world.Destroy(s.Owner);
        world.RunFor(0.5f, 0.1f);
        Assert.True(d.IsFinished);
        // It runs once more in the frame whose end destroys the object, then never again.
        Assert.Equal(2, s.Notes.Count(l => l.StartsWith('d')));

        static IEnumerator<Wait> Ticker(Scripted s, string name)
        {
            // Has no end of its own, so only stopping it or losing its object can finish it.
            while (true)
            {
                s.Note(name);
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void FrameTimeIsCappedAgainstStalls()
    {
        var world = new World();
        world.Step(5f);
        // The 5 s stall counts as 0.1 s on the real clock too, so RealNow is the sum of capped
        // frames and not wall time: 0.1 + 0.1 = 0.2 after the second step.
        Assert.Equal(0.1f, world.Clock.RealDelta);
        Assert.Equal(0.1, world.Clock.Now, 6);
        world.Clock.TimeScale = 0.5f;
        world.Step(0.1f);
        Assert.Equal(0.05f, world.Clock.Delta, 5);
        Assert.Equal(0.2, world.Clock.RealNow, 5);
        world.Clock.TimeScale = -1f;
        // Negative scales become 0, so game time can pause but not run backwards.
        Assert.Equal(0f, world.Clock.TimeScale);
    }
}
