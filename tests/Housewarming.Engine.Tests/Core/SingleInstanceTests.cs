/*
 * Checks that a World holds one registered instance per component type and that values can be kept
 * per world. Components register themselves while waking, so creating one is enough to trigger the
 * rule: the first stays and a later copy in the same world is destroyed. Access through a static
 * Instance follows World.Current, which changes when a world is stepped, not when one is made.
 */
namespace Housewarming.Engine.Tests.Core;

public class SingleInstanceTests
{
    /// <summary>
    /// Registers on waking and unregisters on destruction. Without the second half a destroyed
    /// instance would keep its place and the next copy would be turned away.
    /// </summary>
    sealed class Manager : Component
    {
        public static Manager? Instance => Single<Manager>.Instance;
        protected internal override void Wake() => World.Singles.Register(this);
        protected internal override void OnDestroy() => World.Singles.Unregister(this);
    }

    [Fact]
    public void ASecondCopyInTheSameWorldRemovesItselfAndTheFirstStays()
    {
        var world = new World();
        var lines = new List<string>();
        world.Log.LineWritten += lines.Add;
        var first = world.Create("First").AddComponent<Manager>();
        var second = world.Create("Second").AddComponent<Manager>();

        Assert.Same(first, world.Singles.Get<Manager>());
        Assert.True(second.Owner.IsDestroyed);
        Assert.Contains(lines, l => l.Contains("second Manager ('Second')"));
    }

    [Fact]
    public void ADestroyedInstanceIsForgottenAndTheNextCopyTakesItsPlace()
    {
        var world = new World();
        var first = world.Create("First").AddComponent<Manager>();
        // DestroyImmediate runs the unregistering before the next line, so no step is needed in
        // between.
        world.DestroyImmediate(first.Owner);
        Assert.Null(world.Singles.Get<Manager>());

        var next = world.Create("Next").AddComponent<Manager>();
        Assert.Same(next, world.Singles.Get<Manager>());
    }

    [Fact]
    public void EachWorldHasItsOwnAndInstanceFollowsTheWorldLastSteppedNotTheOneLastMade()
    {
        var a = new World();
        var inA = a.Create("A").AddComponent<Manager>();
        a.Step(0.016f);
        Assert.Same(inA, Manager.Instance);

        // Making a second world, and a manager in it, retargets nothing.
        var b = new World();
        var inB = b.Create("B").AddComponent<Manager>();
        Assert.Same(a, World.Current);
        Assert.Same(inA, Manager.Instance);

        // Stepping b makes it the current world and so redirects Instance; the manager in a stays
        // registered there.
        b.Step(0.016f);
        Assert.Same(inB, Manager.Instance);
        Assert.Same(inA, a.Singles.Get<Manager>());
        Assert.False(inA.Owner.IsDestroyed);
    }

    [Fact]
    public void AWorldValueStartsAtItsInitialValueInEveryWorldAndKeepsEachWorldsOwn()
    {
        var level = new WorldValue<int>(31);
        var a = new World();
        var b = new World();
        // Reading gives the initial 31 for a world not yet written to, and the increment stores 32
        // for a alone.
        level[a]++;
        Assert.Equal(32, level[a]);
        Assert.Equal(31, level[b]);

        var heard = new WorldValue<Action<int>>();
        var inA = new List<int>();
        heard[a] += inA.Add;
        heard[a]?.Invoke(1);
        // Nothing subscribed in b, so its value is still null and the call is skipped; only the 1
        // sent through a is heard.
        heard[b]?.Invoke(2);
        Assert.Equal([1], inA);
    }
}
