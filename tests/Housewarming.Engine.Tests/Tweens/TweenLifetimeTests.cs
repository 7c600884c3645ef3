/*
 * Covers the ways a tween can end: completion, cancelling, killing, losing its target, or a
 * callback that throws. Each test builds its own World, starts tweens through the static Tween
 * methods and moves time on with RunFor or Step. It then checks the Tweener handles, the targets,
 * the callbacks that ran and, in places, how many tweens the world still holds. The later tests
 * change tweens from inside their own callbacks, or through handles kept after the tween has
 * ended.
 */
using System.Numerics;
using Housewarming.Engine.Tweens;

namespace Housewarming.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    [Fact]
    public void CancellingAnObjectStopsOnlyItsTweensWhereTheyAreWithoutCallingBack()
    {
        var world = new World();
        var gate = world.Create("Gate");
        var other = world.Create("Other");
        var calls = new List<string>();
        var swing = Tween.LocalRotate(gate, new Vector3(0, 90, 0), 1f).OnComplete(() => calls.Add("swing"));
        var slide = Tween.LocalMove(gate, new Vector3(4, 0, 0), 1f).OnComplete(() => calls.Add("slide"));
        Tween.LocalMove(other, new Vector3(4, 0, 0), 1f).OnComplete(() => calls.Add("other"));
        world.RunFor(0.5f);
        var heldAt = gate.Transform.LocalPosition;

        // The result is the number of tweens stopped: the two on gate, without the one on other.
        Assert.Equal(2, Tween.Cancel(gate));
        world.RunFor(1f);

        // A cancelled tween is neither active nor complete, so IsComplete tells a finished tween
        // from a stopped one.
        Assert.False(swing.IsActive || swing.IsComplete || slide.IsActive || slide.IsComplete);
        Assert.Equal(heldAt, gate.Transform.LocalPosition);
        Assert.Equal(["other"], calls);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void CancellingWithCompleteJumpsToTheEndAndCallsBack()
    {
        var world = new World();
        var gate = world.Create("Gate");
        bool called = false;
        Tween.LocalMove(gate, new Vector3(4, 0, 0), 1f).Delay(2f).OnComplete(() => called = true);
        // Only half a second into a two-second delay, so the tween has not begun to move;
        // completing it must still jump to the end.
        world.RunFor(0.5f);

        world.Tweens.Cancel(gate, complete: true);

        Assert.True(called);
        Assert.Equal(new Vector3(4, 0, 0), gate.Transform.LocalPosition);
    }

    [Fact]
    public void TweensOfADestroyedObjectAndItsChildrenDieWithoutCallingBack()
    {
        var world = new World();
        var root = world.Create("Root");
        var child = world.Create("Child", root);
        var swatch = child.AddComponent<Swatch>();
        int calls = 0;
        var move = Tween.Move(root, Vector3.One, 1f).OnComplete(() => calls++);
        var fade = Tween.Alpha(swatch, 0f, 1f).OnComplete(() => calls++);
        // A value tween writes to no object; the one passed first only decides how long it lives.
        var value = Tween.Value(child, 0f, 1f, 1f, _ => { }).OnComplete(() => calls++);
        world.RunFor(0.5f);

        // Only root is destroyed here. The fade and the value tween belong to child, so they must
        // end because their parent went.
        world.Destroy(root);
        world.RunFor(1f);

        Assert.Equal(0, calls);
        Assert.False(move.IsActive || fade.IsActive || value.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void ATweenWhoseComponentWasDestroyedDiesWithoutCallingBack()
    {
        var world = new World();
        var obj = world.Create("Image");
        var swatch = obj.AddComponent<Swatch>();
        bool called = false;
        var fade = Tween.Alpha(swatch, 0f, 1f).OnComplete(() => called = true);
        world.RunFor(0.5f);

        world.Destroy(swatch);
        world.Step(1f / 60f); // the component goes at the end of this frame
        // Read after the frame that removes the component, so the comparison below shows that
        // nothing wrote to it from then on.
        float heldAt = swatch.Alpha;
        world.RunFor(1f);

        Assert.False(called);
        Assert.False(fade.IsActive);
        Assert.Equal(heldAt, swatch.Alpha);
    }

    [Fact]
    public void CompletionCallbacksMayKillThemselvesAndOthersAndStartNewTweens()
    {
        var world = new World();
        var a = world.Create("A");
        var b = world.Create("B");
        var c = world.Create("C");
        int selfCalls = 0;
        // The callback mentions these handles before Tween.Move has returned them, so they need a
        // value first. Captured variables are shared, so by the time the callback runs it sees the
        // real handles.
        Tweener self = default, later = default;
        Tweener? fresh = null;
        self = Tween.Move(a, Vector3.One, 0.2f).OnComplete(() =>
        {
            selfCalls++;
            // The tween is already complete when its callback runs, so neither kill may have an
            // effect; if the one with complete: true called back again, selfCalls would pass 1.
            self.Kill();
            self.Kill(complete: true);
            later.Kill();
            fresh = Tween.Move(c, new Vector3(0, 3, 0), 0.2f).Ease(Ease.Linear);
        });
        // Comes after the tween whose callback kills it, so it must not get its turn in that same pass.
        later = Tween.Move(b, new Vector3(9, 0, 0), 0.2f);

        world.RunFor(0.2f, 0.05f);

        Assert.Equal(1, selfCalls);
        Assert.True(self.IsComplete);
        Assert.False(later.IsActive || later.IsComplete);
        Assert.NotEqual(new Vector3(9, 0, 0), b.Transform.Position);
        Assert.NotNull(fresh);
        // The fresh tween was started during the last step, so it has not moved yet.
        Assert.Equal(Vector3.Zero, c.Transform.Position);

        world.Step(0.1f);
        // Half of its 0.2 seconds has passed, and half of 3 on a linear ease is 1.5.
        Assert.Equal(1.5f, c.Transform.Position.Y, 4);
        world.RunFor(0.1f, 0.05f);
        Assert.True(fresh.Value.IsComplete);
        Assert.Equal(Vector3.One, a.Transform.Position);
    }

    [Fact]
    public void AValueTweenMayKillItselfFromItsOwnUpdate()
    {
        var world = new World();
        var owner = world.Create("Owner");
        float last = 0f;
        bool completed = false;
        Tweener tween = default;
        tween = Tween.Value(owner, 0f, 10f, 1f, v =>
        {
            last = v;
            // The value rises by 1 with each 0.1 second step, so the kill comes at 5. About
            // fifteen steps remain after that, and last staying at 5 shows that no further update
            // arrived.
            if (v >= 5f) tween.Kill();
        }).Ease(Ease.Linear).OnComplete(() => completed = true);

        world.RunFor(2f, 0.1f);

        Assert.False(completed);
        Assert.Equal(5f, last, 3);
    }

    [Fact]
    public void AFaultyCallbackIsReportedAndTheOtherTweensGoOn()
    {
        var world = new World();
        var errors = new List<string>();
        world.ErrorHandler = (_, where) => errors.Add(where);
        var a = world.Create("A");
        var b = world.Create("B");
        Tween.Value(a, 0f, 1f, 0.5f, v => { if (v > 0.5f) throw new InvalidOperationException("boom"); });
        var move = Tween.Move(b, Vector3.One, 1f);

        world.RunFor(1f);

        // The value passes 0.5 well before its half second is over, so a single error means the
        // tween ended at its first throw instead of throwing again on later updates.
        Assert.Single(errors);
        Assert.True(move.IsComplete);
    }

    [Fact]
    public void AHandleKeptPastItsTweensEndCannotTouchTheTweenThatReusesItsWorkings()
    {
        var world = new World();
        var box = world.Create("Box");
        var old = Tween.Move(box, Vector3.One, 0.1f);
        world.RunFor(0.2f);
        Assert.True(old.IsComplete);

        // Ended tweens are reused, so one of these runs on the old tween's workings.
        var boxes = new SceneObject[20];
        int completions = 0;
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = world.Create($"Box{i}");
            Tween.Move(boxes[i], new Vector3(i, 1, 0), 0.5f).Ease(Ease.Linear).OnComplete(() => completions++);
        }
        bool stolen = false;
        // If the old handle still reached the reused workings, one of the new tweens would wait
        // five seconds, change clocks, swap its callback or end early. The checks below would
        // catch each of these.
        old.Delay(5f).RealTime().OnComplete(() => stolen = true);
        old.Kill();
        old.Kill(complete: true);
        world.RunFor(0.25f, 0.05f);

        // After 0.25 of 0.5 seconds, a linear move from 0 to 1 in Y stands at 0.5 for each box, so
        // none was held back or stopped.
        Assert.All(boxes, b => Assert.Equal(0.5f, b.Transform.Position.Y, 4));
        Assert.Equal(20, world.Tweens.Count);
        world.RunFor(0.3f);
        Assert.Equal(20, completions);
        Assert.False(stolen);
        Assert.False(old.IsActive);
    }
}
