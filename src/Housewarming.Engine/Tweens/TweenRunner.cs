namespace Housewarming.Engine.Tweens;

/// <summary>
/// Advances every running tween once a frame, after routines and delayed calls, each on its own clock.
/// A tween made during a frame first moves on the next one. Completion callbacks may start or kill
/// tweens freely: new ones wait for the next frame, killed ones are dropped after the pass.
/// </summary>
public sealed class TweenRunner : WorldSystem
{
    readonly List<Tweener> tweens = new();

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

    internal T Add<T>(T tween) where T : Tweener
    {
        tweens.Add(tween);
        return tween;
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
        tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Tweens of a destroyed object stop where they are, without calling back.</summary>
    public override void ObjectDestroyed(SceneObject obj)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].Target == obj) tweens[i].Drop();
    }
}
