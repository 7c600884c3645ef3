/*
 * Pins down when a World calls component hooks: on creation, during a build, per frame, on
 * activation and on destruction. Most tests attach a Recorder through Record, drive the world with
 * Step or RunFor, and compare the shared journal with the exact expected order. The journal is
 * cleared between phases so that each assertion sees only the hooks of its own phase. Small
 * components that throw or destroy from inside a hook cover faults and nested destruction.
 */
namespace Housewarming.Engine.Tests.Core;

public class LifecycleTests
{
    static (World World, List<string> Journal) NewWorld() => (new World(), new List<string>());

    /// <summary>
    /// The callback runs before Wake, which is why even the first journal entry carries the right
    /// label and lands in the shared list.
    /// </summary>
    static Recorder Record(SceneObject obj, List<string> journal, string label) =>
        obj.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = label; });

    [Fact]
    public void OneFrameRunsWakeEnableStartUpdateLateInThatOrder()
    {
        var (world, journal) = NewWorld();
        Record(world.Create("a"), journal, "a");
        Assert.Equal(["a.Wake", "a.OnEnable"], journal);

        journal.Clear();
        // One frame of 1/60 s holds exactly one fixed step. FixedUpdate comes ahead of Start even
        // on the first frame, so a component can't count on Start having run there.
        world.Step(1f / 60f);
        Assert.Equal(["a.FixedUpdate", "a.Start", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        world.Step(1f / 60f);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void ABuildWakesEverythingWhenItEndsSoFieldsAreSetFirst()
    {
        var (world, journal) = NewWorld();
        // Inside the build scope hooks are held back; disposing it wakes the objects parent first,
        // each with its Wake and OnEnable together.
        using (world.BeginBuild())
        {
            var parent = world.Create("parent");
            var child = world.Create("child", parent);
            Record(parent, journal, "p");
            Record(child, journal, "c");
            Assert.Empty(journal);
        }
        Assert.Equal(["p.Wake", "p.OnEnable", "c.Wake", "c.OnEnable"], journal);
    }

    [Fact]
    public void InactiveObjectsWakeOnFirstActivationOnlyOnce()
    {
        var (world, journal) = NewWorld();
        var parent = world.Create("parent");
        // The parent is off before the child gets its Recorder, so adding the component triggers
        // no hook.
        parent.SetActive(false);
        var child = world.Create("child", parent);
        Record(child, journal, "c");
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.Wake", "c.OnEnable", "c.OnDisable", "c.OnEnable"], journal);
    }

    [Fact]
    public void ADisabledComponentWakesButGetsNoFrameHooks()
    {
        var (world, journal) = NewWorld();
        var obj = world.Create("a");
        // Enabled is cleared in the callback, before OnEnable would fire. Wake still runs because
        // the object is active, while OnEnable and Start wait until the component is enabled.
        var recorder = obj.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; r.Enabled = false; });
        world.Step(1f / 60f);
        Assert.Equal(["a.Wake"], journal);

        journal.Clear();
        recorder.Enabled = true;
        world.Step(1f / 60f);
        Assert.Equal(["a.OnEnable", "a.FixedUpdate", "a.Start", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameUnlessImmediate()
    {
        var (world, journal) = NewWorld();
        var a = world.Create("a");
        var b = world.Create("b");
        Record(a, journal, "a");
        Record(b, journal, "b");
        world.Step(0.01f);
        journal.Clear();

        // Destroy only marks the object: it can still be found and gets its Update and LateUpdate
        // in the coming frame before OnDisable and OnDestroy.
        world.Destroy(a);
        Assert.False(a.IsDestroyed);
        Assert.Same(a, world.Find("a"));
        world.Step(0.01f);
        Assert.True(a.IsDestroyed);
        Assert.Null(world.Find("a"));
        // Fixed steps come 60 a second and do not line up with frames of 0.01 s, so they are
        // filtered out to keep the expected list about frame order.
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy"], journal.Where(j => !j.EndsWith("FixedUpdate")));

        journal.Clear();
        world.DestroyImmediate(b);
        Assert.Equal(["b.OnDisable", "b.OnDestroy"], journal);
        Assert.Empty(world.SceneRoots);
    }

    [Fact]
    public void DestroyingAParentTakesItsChildrenAndANeverWokenComponentGetsNoDestroyHook()
    {
        var (world, journal) = NewWorld();
        var parent = world.Create("parent");
        var sleeping = world.Create("sleeping", parent);
        // Switched off before the Recorder is added, so Wake never runs and there is nothing for
        // OnDestroy to pair with.
        sleeping.SetActive(false);
        Record(sleeping, journal, "s");
        world.DestroyImmediate(parent);
        Assert.True(sleeping.IsDestroyed);
        Assert.Empty(journal);
    }

    [Fact]
    public void ADestroyHookThatDestroysAnotherTreeAtOnceLeavesTheRestOfItsOwnTreeToEnd()
    {
        var (world, journal) = NewWorld();
        var parent = world.Create("parent");
        Record(parent, journal, "p");
        var other = world.Create("other");
        Record(other, journal, "o");
        Record(world.Create("other child", other), journal, "oc");
        // Added after the parent's own Recorder, so p.OnDestroy is journalled before this hook
        // tears down the other tree.
        parent.AddComponent<DestroysAtOnce>(d => d.Target = other);
        Record(world.Create("first", parent), journal, "a");
        var second = world.Create("second", parent);
        Record(second, journal, "b");
        Record(world.Create("grandchild", second), journal, "g");
        world.Step(1f / 60f);
        journal.Clear();

        world.DestroyImmediate(parent);

        // A tree is disabled as a whole before its first OnDestroy. The nested call then runs both
        // passes over the other tree, and the outer pass resumes with a, b and g, so it must
        // survive changes to the scene made while it is under way.
        Assert.Equal(["p.OnDisable", "a.OnDisable", "b.OnDisable", "g.OnDisable", "p.OnDestroy",
            "o.OnDisable", "oc.OnDisable", "o.OnDestroy", "oc.OnDestroy",
            "a.OnDestroy", "b.OnDestroy", "g.OnDestroy"], journal);
        Assert.True(other.IsDestroyed);
        Assert.Empty(world.SceneRoots);
    }

    sealed class DestroysAtOnce : Component
    {
        public SceneObject? Target;
        protected internal override void OnDestroy() => World.DestroyImmediate(Target);
    }

    [Fact]
    public void DelayedDestroyHappensOnGameTime()
    {
        var world = new World();
        var obj = world.Create("later");
        // The delay counts game time: 0.9 s pass, 5 s of pause add nothing, and the last 0.2 s
        // bring the total to 1.1 s, past the 1 s limit.
        world.Destroy(obj, 1f);
        world.RunFor(0.9f);
        Assert.False(obj.IsDestroyed);
        world.Clock.TimeScale = 0f;
        world.RunFor(5f);
        Assert.False(obj.IsDestroyed);
        world.Clock.TimeScale = 1f;
        world.RunFor(0.2f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndStopWhilePaused()
    {
        var (world, journal) = NewWorld();
        Record(world.Create("a"), journal, "a");
        // Thirty frames of 1/30 s each hold two fixed steps, giving 60.
        world.RunFor(1f, 1f / 30f);
        Assert.Equal(60, journal.Count(j => j == "a.FixedUpdate"));

        journal.Clear();
        world.Clock.TimeScale = 0f;
        world.RunFor(1f);
        Assert.DoesNotContain("a.FixedUpdate", journal);
        // Update still runs at time scale 0, so code that must stand still during a pause has to
        // use the scaled delta or FixedUpdate.
        Assert.Contains("a.Update", journal);
    }

    [Fact]
    public void AFaultInAHookGoesToTheErrorHandlerAndTheFrameGoesOn()
    {
        var world = new World();
        var errors = new List<string>();
        world.ErrorHandler = (ex, where) => errors.Add($"{where}: {ex.Message}");
        // Created before the good object, so its fault comes first and g.Update shows that the
        // frame carried on.
        world.Create("bad").AddComponent<Faulty>();
        var (_, journal) = (0, new List<string>());
        world.Create("good").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "g"; });
        world.Step(0.01f);
        // The location text names both the object and the component type, which is what lets a
        // fault be traced to its source.
        Assert.Single(errors, e => e.Contains("bad (Faulty)") && e.Contains("boom"));
        Assert.Contains("g.Update", journal);
    }

    sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void WithoutAnErrorHandlerAFaultReachesTheHost()
    {
        var world = new World();
        world.Create("bad").AddComponent<Faulty>();
        // With no handler set, the exception leaves Step itself and the caller has to deal with
        // it.
        Assert.Throws<InvalidOperationException>(() => world.Step(0.01f));
    }
}
