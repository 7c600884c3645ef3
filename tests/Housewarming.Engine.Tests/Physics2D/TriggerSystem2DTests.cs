/*
 * Checks the flat trigger volumes of World.Triggers2D: which shapes overlap, which events follow,
 * and what point and circle queries find. Box and Circle build an object with one volume and a
 * TriggerRecorder, Step advances the world by one fixed step, and EventsOf reads what that object
 * heard. Overlaps become events during a step, so event tests step before reading, while the query
 * tests ask without stepping. The world is new for each test and data row.
 */
using System.Numerics;
using Housewarming.Engine.Physics2D;

namespace Housewarming.Engine.Tests.Physics2D;

public class TriggerSystem2DTests
{
    readonly World world = new();

    /// <summary>
    /// The turn is in degrees about Z, the axis facing out of the plane. The recorder is added here
    /// because EventsOf requires one on the object.
    /// </summary>
    SceneObject Box(string name, Vector2 at, Vector2 size, float turn = 0f)
    {
        var obj = world.Create(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.Transform.EulerAngles = new Vector3(0f, 0f, turn);
        obj.AddComponent<BoxTrigger2D>(b => b.Size = size);
        obj.AddComponent<TriggerRecorder>();
        return obj;
    }

    SceneObject Circle(string name, Vector2 at, float radius)
    {
        var obj = world.Create(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<CircleTrigger2D>(c => c.Radius = radius);
        obj.AddComponent<TriggerRecorder>();
        return obj;
    }

    static List<string> EventsOf(SceneObject obj) => obj.RequireComponent<TriggerRecorder>().Events;

    /// <summary>
    /// Exactly one fixed step for each call, which the exact stay counts depend on.
    /// </summary>
    static void Step(World world) => world.Step(world.Clock.FixedDelta);

    [Fact]
    public void ACirclePassingThroughABoxEntersOnceStaysAndExitsOnce()
    {
        var wall = Box("wall", Vector2.Zero, new Vector2(1f, 4f));
        var bullet = Circle("bullet", new Vector2(-3f, 0f), 0.25f);
        // The step comes before the move, so the starting place is tested too. Sixty moves of 0.1
        // take the bullet from x = -3 to 3, clear of the wall on both sides.
        for (int i = 0; i < 60; i++)
        {
            Step(world);
            bullet.Transform.Translate(new Vector3(0.1f, 0f, 0f));
        }

        foreach (var (obj, other) in new[] { (wall, "bullet"), (bullet, "wall") })
        {
            var events = EventsOf(obj);
            Assert.Equal("Enter " + other, events[0]);
            Assert.Equal("Exit " + other, events[^1]);
            Assert.Equal(1, obj.RequireComponent<TriggerRecorder>().Count("Enter", other));
            Assert.Equal(1, obj.RequireComponent<TriggerRecorder>().Count("Exit", other));
            // Overlapping from x = -0.75 to 0.75: fifteen steps, the first of them the enter.
            Assert.Equal(14, obj.RequireComponent<TriggerRecorder>().Count("Stay", other));
        }
    }

    /// <summary>
    /// The bar reaches 1 along its length and 0.1 to each side. Turned by 45 degrees, the point
    /// (0.6, 0.6) is 0.85 along it and 0 across, so inside, while (0.9, 0) is 0.64 along and 0.64
    /// across, so outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.9f, 0f, true)]
    [InlineData(0f, 0.6f, 0.6f, false)]
    [InlineData(45f, 0.6f, 0.6f, true)]
    [InlineData(45f, 0.9f, 0f, false)]
    [InlineData(90f, 0f, 0.9f, true)]
    [InlineData(90f, 0.9f, 0f, false)]
    public void ABoxTurnsWithItsObject(float turn, float x, float y, bool inside)
    {
        var bar = Box("bar", Vector2.Zero, new Vector2(2f, 0.2f), turn);
        var probe = Circle("probe", new Vector2(x, y), 0.05f);
        Step(world);

        var there = new List<Trigger2D>();
        world.Triggers2D.OverlapPoint(new Vector2(x, y), there);
        Assert.Equal(inside, there.Contains(bar.RequireComponent<BoxTrigger2D>()));
        // The probe circle must agree with the point query. Its radius of 0.05 is too small to
        // bridge the gap in the rows expected to miss.
        Assert.Equal(inside ? ["Enter bar"] : [], EventsOf(probe));
    }

    [Fact]
    public void VolumesFollowTheParentsTurnAndScale()
    {
        var parent = world.Create("board");
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = Box("bar", Vector2.Zero, new Vector2(1f, 0.1f));
        // The child keeps its local values and so takes on the parent's turn and scale. Keeping
        // its world pose would cancel the very effect under test.
        child.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        // The bar's centre is at (0, 2); it is 2 long along world Y and 0.2 wide.
        Assert.NotNull(world.Triggers2D.OverlapPoint(new Vector2(0f, 2.9f)));
        Assert.NotNull(world.Triggers2D.OverlapPoint(new Vector2(0.09f, 2f)));
        Assert.Null(world.Triggers2D.OverlapPoint(new Vector2(0.15f, 2f)));
        Assert.Null(world.Triggers2D.OverlapPoint(new Vector2(0f, 0.5f)));
    }

    [Fact]
    public void TurnedBoxesWhoseCornersOnlyNearDoNotMeet()
    {
        // Two diamonds side by side: their bounding squares overlap, the diamonds do not.
        var left = Box("left", Vector2.Zero, Vector2.One, 45f);
        Box("right", new Vector2(1.5f, 0f), Vector2.One, 45f);
        Step(world);
        Assert.Empty(EventsOf(left));

        Box("near", new Vector2(1.3f, 0f), Vector2.One, 45f);
        Step(world);
        Assert.Equal(["Enter near"], EventsOf(left));
    }

    public enum Leaving { DestroyObject, DeactivateObject, DisableTrigger, DestroyTrigger }

    [Theory]
    [InlineData(Leaving.DestroyObject)]
    [InlineData(Leaving.DeactivateObject)]
    [InlineData(Leaving.DisableTrigger)]
    [InlineData(Leaving.DestroyTrigger)]
    public void LeavingWhileInsideRaisesExitOnce(Leaving how)
    {
        var clock = Box("clock", Vector2.Zero, Vector2.One);
        var bullet = Circle("bullet", Vector2.Zero, 0.2f);
        // Fetched before the bullet may be destroyed, as the component could not be looked up on
        // it afterwards. The list itself stays readable.
        var bulletEvents = EventsOf(bullet);
        Step(world);
        Step(world);

        switch (how)
        {
            case Leaving.DestroyObject: world.Destroy(bullet); break;
            case Leaving.DeactivateObject: bullet.SetActive(false); break;
            case Leaving.DisableTrigger: bullet.RequireComponent<CircleTrigger2D>().Enabled = false; break;
            case Leaving.DestroyTrigger: world.Destroy(bullet.RequireComponent<CircleTrigger2D>()); break;
        }
        for (int i = 0; i < 5; i++) Step(world);

        // A destroy waits for the end of the frame, so that frame's step still sees the bullet.
        var events = EventsOf(clock);
        // The first two entries come from the two steps before leaving. A deferred destroy can add
        // another stay, so the middle is left open and just the start and the end are compared.
        Assert.Equal(["Enter bullet", "Stay bullet"], events[..2]);
        Assert.Equal("Exit bullet", events[^1]);
        Assert.Equal(1, events.Count(e => e.StartsWith("Exit")));
        Assert.Equal(0, world.Triggers2D.ContactCount);
        // The bullet's other components hear the exit too, unless its object is gone or inactive.
        bool bulletHears = how is Leaving.DisableTrigger or Leaving.DestroyTrigger;
        Assert.Equal(bulletHears, bulletEvents.Contains("Exit clock"));
    }

    [Fact]
    public void HandlersMayDestroyAndDisableDuringEvents()
    {
        // A bullet reaching two clocks at once: the first clock destroys it on the spot, the second
        // switches its own volume off. Every enter still pairs with exactly one exit.
        var first = Box("first", new Vector2(-0.45f, 0f), new Vector2(0.6f, 1f));
        var second = Box("second", new Vector2(0.45f, 0f), new Vector2(0.6f, 1f));
        // The bullet spans x = -0.2 to 0.2 and the clocks begin at -0.15 and 0.15, so it overlaps
        // both by 0.05 in the same step.
        var bullet = Circle("bullet", Vector2.Zero, 0.2f);
        first.RequireComponent<TriggerRecorder>().OnEnter = other => world.DestroyImmediate(other.Owner);
        // The second clock's object stays active, so its recorder must still hear the exit after
        // its own volume is off.
        second.RequireComponent<TriggerRecorder>().OnEnter = _ => second.RequireComponent<BoxTrigger2D>().Enabled = false;

        Step(world);
        Step(world);

        // Both clocks must see the same pair, even though the first handler removes the bullet
        // while events are being raised.
        Assert.Equal(["Enter bullet", "Exit bullet"], EventsOf(first));
        Assert.Equal(["Enter bullet", "Exit bullet"], EventsOf(second));
        Assert.Equal(0, world.Triggers2D.ContactCount);
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void QueriesFindTheEnabledVolumesThere()
    {
        Circle("a", Vector2.Zero, 1f);
        Box("b", new Vector2(1.5f, 0f), Vector2.One);
        var off = Circle("off", Vector2.Zero, 1f);
        off.RequireComponent<CircleTrigger2D>().Enabled = false;

        var found = new List<Trigger2D>();
        Assert.Equal(1, world.Triggers2D.OverlapPoint(new Vector2(0.5f, 0f), found));
        // The circle reaches x = 1.1 and box b begins at 1, so both volumes are found. The list
        // still holds the previous result, and the names below show that a query replaces its
        // contents.
        Assert.Equal(2, world.Triggers2D.OverlapCircle(new Vector2(0.9f, 0f), 0.2f, found));
        Assert.Equal(["a", "b"], found.Select(t => t.Name).Order());
        Assert.Null(world.Triggers2D.OverlapCircle(new Vector2(5f, 5f), 1f));
    }

    [Fact]
    public void VolumesOnTheSameObjectIgnoreEachOther()
    {
        var obj = Circle("pair", Vector2.Zero, 1f);
        obj.AddComponent<BoxTrigger2D>();
        Step(world);
        Assert.Empty(EventsOf(obj));
    }

    [Fact]
    public void SteadySteppingAllocatesNothing()
    {
        // A hundred volumes in a grid, some overlapping, with handlers that only count.
        for (int i = 0; i < 100; i++)
        {
            var obj = world.Create("v" + i);
            // Ten columns by ten rows, 0.8 apart: the remainder gives the column and the integer
            // division the row.
            obj.Transform.Position = new Vector3(i % 10 * 0.8f, i / 10 * 0.8f, 0f);
            if (i % 2 == 0) obj.AddComponent<CircleTrigger2D>();
            else obj.AddComponent<BoxTrigger2D>(b => b.Size = new Vector2(0.5f, 1f));
            obj.AddComponent<StayCounter>();
        }
        // Warm-up: the first enters and any growth of internal lists happen here, before the
        // measurement.
        for (int i = 0; i < 10; i++) Step(world);
        Assert.True(world.Triggers2D.ContactCount > 50);

        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Step(world);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against measuring idle steps. One steady neighbour gives 209 stays over the 210
        // steps, the first being an enter.
        Assert.True(world.FindObjectOfType<StayCounter>()!.Stays > 200);
    }

    /// <summary>
    /// Used in place of TriggerRecorder, which builds a string and grows a list on each event and
    /// would itself allocate.
    /// </summary>
    sealed class StayCounter : Component, ITriggerStay2DHandler
    {
        public int Stays;

        public void OnTriggerStay2D(Trigger2D other) => Stays++;
    }
}
