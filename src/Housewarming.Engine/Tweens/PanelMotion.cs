using System.Numerics;

namespace Housewarming.Engine.Tweens;

/// <summary>
/// How windows grow in and shrink away, on real time so they move while the game is paused. The last press
/// wins: a grow or a shrink still running on the same window is cut off (without its callback), so opening a
/// window that is still closing keeps it open.
/// </summary>
public static class PanelMotion
{
    /// <summary>Grows <paramref name="window"/> from its scale now to 1 over <paramref name="seconds"/>.</summary>
    public static Tweener Grow(SceneObject window, float seconds, Ease ease = Tweens.Ease.Default)
    {
        Tween.Cancel(window);
        return Tween.Scale(window, Vector3.One, seconds).Ease(ease).RealTime();
    }

    /// <summary>Shrinks <paramref name="window"/> to nothing over <paramref name="seconds"/>, then calls <paramref name="whenGone"/>.</summary>
    public static Tweener Shrink(SceneObject window, float seconds, Action? whenGone = null)
    {
        Tween.Cancel(window);
        var tween = Tween.Scale(window, Vector3.Zero, seconds).RealTime();
        if (whenGone is not null) tween.OnComplete(whenGone);
        return tween;
    }
}
