/*
 * Checks when tweens run, measured against the world's two clocks: game time, which TimeScale can
 * stop, and real time, which tweens marked RealTime follow. Most tests choose the frame length
 * through Step and RunFor, then look at when a tween first moves, when it completes, and how a
 * delay or a pause shifts it. The last one moves the clock and the tweens by hand to measure what
 * a running tween allocates.
 */
using System.Numerics;
using Housewarming.Engine.Tweens;

namespace Housewarming.Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 60f)]
    public void FourChainedTweensOfAThirdOfASecondEndAtOnePointTwoSeconds(float frame)
    {
        var world = new World();
        var stars = new SceneObject[4];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = world.Create($"Star{i}");
            stars[i].Transform.LocalScale = Vector3.Zero;
        }
        var finished = new List<double>();
        // Each completion starts the next star's tween from inside the callback, and the chain
        // stops after the last index.
        void Grow(int i) => Tween.Scale(stars[i], Vector3.One, 0.3f).RealTime().OnComplete(() =>
        {
            finished.Add(world.Clock.RealNow);
            if (i + 1 < stars.Length) Grow(i + 1);
        });

        // Lets some time pass first, so the chain does not start at a clock reading of zero.
        world.RunFor(0.5f, frame);
        Grow(0);
        world.RunFor(1.3f, frame);

        // The start at 0.5 plus 0.3 for each star. If a frame were lost between two links, the
        // later times would drift: with frames of 0.1, the second star would end at 1.2 instead of
        // 1.1.
        Assert.Equal([0.8, 1.1, 1.4, 1.7], finished.Select(t => Math.Round(t, 4)));
        Assert.All(stars, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
    }

    [Fact]
    public void ATweenMadeDuringAFrameFirstMovesOnTheNextFrame()
    {
        var world = new World();
        var box = world.Create("Box");
        world.Step(0.1f);
        Tween.Move(box, new Vector3(10, 0, 0), 1f).Ease(Ease.Linear);

        world.Step(0.1f);

        // One frame of 0.1 seconds moves a one-second linear tween by 1 of its 10 units. Counting
        // from the clock's zero instead of from the tween's creation would give 2.
        Assert.Equal(1f, box.Transform.Position.X, 4);
    }

    [Fact]
    public void UnderPauseARealTimeTweenCompletesWhileGameTimeTweensAndDelayedCallsWait()
    {
        var world = new World();
        var panel = world.Create("Panel");
        var car = world.Create("Car");
        var bell = world.Create("Bell").AddComponent<Bell>();
        panel.Transform.LocalScale = Vector3.Zero;
        world.Step(0.1f);

        // Game time now stands still, while RunFor goes on passing real time.
        world.Clock.TimeScale = 0f;
        var grow = Tween.Scale(panel, Vector3.One, 0.3f).RealTime();
        var drive = Tween.Move(car, new Vector3(5, 0, 0), 0.3f);
        bell.Invoke(nameof(Bell.Ring), 0.2f);
        world.RunFor(1f, 0.05f);

        Assert.True(grow.IsComplete);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.True(drive.IsActive);
        Assert.Equal(Vector3.Zero, car.Transform.Position);
        Assert.Equal(0, bell.Rung);

        world.Clock.TimeScale = 1f;
        // The second spent paused counts for nothing, so this needs the full 0.3 seconds of game
        // time for the drive; the call due after 0.2 comes on the way.
        world.RunFor(0.3f, 0.05f);

        Assert.True(drive.IsComplete);
        Assert.Equal(new Vector3(5, 0, 0), car.Transform.Position);
        Assert.Equal(1, bell.Rung);
    }

    [Fact]
    public void ADelayedTweenHoldsStillThenStartsFromTheValueAtTheEndOfItsDelay()
    {
        var world = new World();
        var box = world.Create("Box");
        double completedAt = -1;
        Tween.LocalMove(box, new Vector3(0, 4, 0), 0.5f).Ease(Ease.Linear).Delay(1f)
            .OnComplete(() => completedAt = world.Clock.Now);

        world.RunFor(0.5f, 0.1f);
        Assert.Equal(Vector3.Zero, box.Transform.LocalPosition);
        box.Transform.LocalPosition = new Vector3(0, 2, 0); // moved by something else while the tween waits

        world.RunFor(0.75f, 0.05f);
        // At 1.25 seconds the one-second delay is over and half of the move is done. Starting from
        // the 2 set during the wait, halfway to 4 is 3; a start read at creation would give 2.
        Assert.Equal(3f, box.Transform.LocalPosition.Y, 4);

        world.RunFor(0.25f, 0.05f);
        Assert.Equal(1.5, completedAt, 4);
        Assert.Equal(new Vector3(0, 4, 0), box.Transform.LocalPosition);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var world = new World();
        var a = world.Create("A");
        var swatch = world.Create("Swatch").AddComponent<Swatch>();
        float sum = 0f;
        Tween.Move(a, new Vector3(1, 2, 3), 10f);
        Tween.LocalMove(a, new Vector3(3, 2, 1), 10f).Ease(Ease.OutBounce);
        Tween.Scale(a, new Vector3(2, 2, 2), 10f).Ease(Ease.OutElastic).RealTime();
        Tween.Rotate(a, new Vector3(0, 360, 0), 10f).Ease(Ease.OutFlash);
        Tween.LocalRotate(a, new Vector3(0, 90, 0), 10f, RotateMode.ShortestWay);
        Tween.Value(a, 0f, 1f, 10f, v => sum += v);
        Tween.Alpha(swatch, 0f, 10f);
        Tween.Fill(swatch, 1f, 10f);
        Tween.Color(swatch, Color.Black, 10f);
        // Gets one-time work at the start of the tweens out of the way before measuring.
        world.RunFor(0.5f);

        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // Calling these two directly leaves the rest of a world step out of the measurement.
            world.Clock.Advance(1f / 60f);
            world.Tweens.AfterUpdate();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // After 1.5 of their 10 seconds all nine tweens must still be running; otherwise zero
        // bytes would prove little.
        Assert.Equal(9, world.Tweens.Count);
        Assert.Equal(0, allocated);
    }
}
