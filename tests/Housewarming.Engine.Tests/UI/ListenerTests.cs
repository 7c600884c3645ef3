/*
 * Pins down two rules of UiEvent: listeners changed during a call count from the next call, even a
 * nested one, and calling allocates no memory.
 */
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Tests.UI;

public class ListenerTests
{
    [Fact]
    public void ListenersAddedOrRemovedDuringACallCountFromTheNextOne()
    {
        var click = new UiEvent();
        var heard = new List<string>();
        Action late = () => heard.Add("late");
        Action added = () => heard.Add("added");
        bool pressedInside = false;
        click.AddListener(() =>
        {
            heard.Add("first");
            click.RemoveListener(late);
            click.AddListener(added);
            // A press inside a press already sees the change.
            if (pressedInside) return;
            pressedInside = true;
            click.Invoke();
        });
        click.AddListener(late);

        click.Invoke();
        // The outer call keeps its list of first and late, so late still runs, after the nested
        // call's first and added.
        Assert.Equal(["first", "first", "added", "late"], heard);

        heard.Clear();
        click.Invoke();
        // Both earlier runs added "added" once, so it is heard twice; the third copy waits.
        Assert.Equal(["first", "added", "added"], heard);
    }

    [Fact]
    public void TheFirstPressOfAButtonBuiltAheadMakesNoGarbage()
    {
        var click = new UiEvent();
        int clicks = 0;
        click.AddListener(() => clicks++);
        click.AddListener(() => clicks += 10);

        // No warm-up call comes before this, so the very first Invoke is measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        click.Invoke();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(11, clicks);
    }
}
