/*
 * Checks the rule of one registered component of a type per World. Manager registers itself in
 * Wake and unregisters in OnDestroy, and the static Instance reads back whichever one belongs to
 * the current world. Stepping a world makes it the current one.
 */
namespace Housewarming.Engine.Tests.Core;

public class SingleInstanceTests
{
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

        Assert.Same(first, Manager.Instance);
        // No Step is needed: the second copy is gone by the time AddComponent returns, so callers
        // can be left holding a destroyed component.
        Assert.True(second.Owner.IsDestroyed);
        Assert.Contains(lines, l => l.Contains("second Manager ('Second')"));
    }

    [Fact]
    public void ADestroyedInstanceIsForgottenAndTheNextCopyTakesItsPlace()
    {
        var world = new World();
        var first = world.Create("First").AddComponent<Manager>();
        // Runs OnDestroy, which clears the registration; otherwise Next would count as a second
        // copy and be removed.
        world.DestroyImmediate(first.Owner);
        Assert.Null(Manager.Instance);

        var next = world.Create("Next").AddComponent<Manager>();
        Assert.Same(next, Manager.Instance);
    }

    [Fact]
    public void EachWorldHasItsOwnAndInstanceFollowsTheWorldLastStepped()
    {
        var a = new World();
        var inA = a.Create("A").AddComponent<Manager>();
        var b = new World();
        var inB = b.Create("B").AddComponent<Manager>();

        // b was created last, so Instance returning inA shows that stepping a switched the current
        // world back.
        a.Step(0.016f);
        Assert.Same(inA, Manager.Instance);
        b.Step(0.016f);
        Assert.Same(inB, Manager.Instance);
        Assert.False(inA.Owner.IsDestroyed);
    }
}
