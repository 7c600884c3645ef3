namespace Housewarming.Engine.Tweens;

/// <summary>
/// Advances every running tween once a frame, after routines and delayed calls, each on its own clock.
/// A tween made during a frame first moves on the next one. Completion callbacks may start or kill
/// tweens freely: new ones wait for the next frame, killed ones are dropped after the pass.
/// Dropped tweens are kept, one set of spares per kind, and taken again by the next tween of that kind,
/// so tweening in play makes no garbage once the spares have grown to the busiest moment.
/// </summary>
public sealed class TweenRunner : WorldSystem
{
    // Enough for a busy screen of panels and bubbles; a world that needs more grows them once.
    const int PlacementSpares = 16;
    const int OtherSpares = 4;

    readonly List<TweenJob> tweens = new(32);

    internal readonly Stack<PlacementTweener> Placements = Spares<PlacementTweener>(PlacementSpares);
    internal readonly Stack<RotationTweener> Rotations = Spares<RotationTweener>(OtherSpares * 2);
    internal readonly Stack<ValueTweener> Values = Spares<ValueTweener>(OtherSpares);
    internal readonly Stack<AmountTweener> Amounts = Spares<AmountTweener>(OtherSpares * 2);
    internal readonly Stack<ColorTweener> Colors = Spares<ColorTweener>(OtherSpares);

    /// <summary>Tweens still waiting out their delay or running.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (tweens[i].IsActive) count++;
            return count;
        }
    }

    static Stack<T> Spares<T>(int count) where T : TweenJob, new()
    {
        var spares = new Stack<T>(count);
        for (int i = 0; i < count; i++) spares.Push(new T());
        return spares;
    }

    internal static T Take<T>(Stack<T> spares) where T : TweenJob, new() => spares.TryPop(out var job) ? job : new T();

    /// <summary>Runs a job just set up for a new tween and hands out its handle.</summary>
    internal Tweener Run(TweenJob job)
    {
        tweens.Add(job);
        return new Tweener(job);
    }

    /// <summary>True while a tween of <paramref name="target"/> is active.</summary>
    public bool IsTweening(SceneObject target)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].IsActive && tweens[i].Target == target) return true;
        return false;
    }

    /// <summary>Kills every tween of <paramref name="target"/> (with <paramref name="complete"/>, jumping each to its end and calling back); returns how many.</summary>
    public int Cancel(SceneObject target, bool complete = false)
    {
        int killed = 0;
        // A completion callback may add tweens; those were made after the cancel and are left alone.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Target != target) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public override void AfterUpdate()
    {
        var clock = World.Clock;
        long frame = clock.FrameCount;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.MadeOnFrame >= frame) continue;
            try { tween.Advance(clock); }
            catch (Exception ex)
            {
                tween.Drop();
                World.ReportError(ex, $"tween on {tween.Target}");
            }
        }
        PutAwayEnded();
    }

    /// <summary>Tweens of a destroyed object stop where they are, without calling back.</summary>
    public override void ObjectDestroyed(SceneObject obj)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].Target == obj) tweens[i].Drop();
    }

    void PutAwayEnded()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive)
            {
                tweens[kept++] = tween;
                continue;
            }
            tween.Clear();
            tween.ReturnTo(this);
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
