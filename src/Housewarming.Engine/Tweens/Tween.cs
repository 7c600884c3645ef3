using System.Numerics;

namespace Housewarming.Engine.Tweens;

/// <summary>
/// Starts tweens on scene objects and the components drawn on them. Each runs in its object's world,
/// on game time unless told <see cref="Tweener.RealTime"/>, with the default (out-quad) easing. Starting
/// one reuses the workings of a tween that has ended, so it makes no garbage of its own.
/// </summary>
public static class Tween
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener Move(SceneObject target, Vector3 worldTo, float seconds) =>
        Place(target, PlacementTweener.Channel.Position, worldTo, seconds);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tweener LocalMove(SceneObject target, Vector3 localTo, float seconds) =>
        Place(target, PlacementTweener.Channel.LocalPosition, localTo, seconds);

    public static Tweener Scale(SceneObject target, Vector3 localScaleTo, float seconds) =>
        Place(target, PlacementTweener.Channel.LocalScale, localScaleTo, seconds);

    /// <summary>Turns to world Euler angles (degrees), per axis unless <paramref name="mode"/> says the shortest way.</summary>
    public static Tweener Rotate(SceneObject target, Vector3 eulerTo, float seconds, RotateMode mode = RotateMode.PerAxis) =>
        Turn(target, local: false, eulerTo, mode, seconds);

    /// <summary>Turns to Euler angles (degrees) relative to the parent, per axis unless <paramref name="mode"/> says the shortest way.</summary>
    public static Tweener LocalRotate(SceneObject target, Vector3 eulerTo, float seconds, RotateMode mode = RotateMode.PerAxis) =>
        Turn(target, local: true, eulerTo, mode, seconds);

    /// <summary>
    /// Blends a number from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value to <paramref name="onUpdate"/>; dies with <paramref name="owner"/>.
    /// A callback kept in a field (rather than a lambda that captures) makes starting the tween cost no garbage.
    /// </summary>
    public static Tweener Value(SceneObject owner, float from, float to, float seconds, Action<float> onUpdate)
    {
        var runner = owner.World.Tweens;
        var job = TweenRunner.Take(runner.Values);
        job.Set(owner, from, to, seconds, onUpdate);
        return runner.Run(job);
    }

    public static Tweener Alpha<T>(T target, float to, float seconds) where T : Component, IHasAlpha =>
        Amount(target, AmountTweener.Channel.Alpha, to, seconds);

    public static Tweener Fill<T>(T target, float to, float seconds) where T : Component, IHasFill =>
        Amount(target, AmountTweener.Channel.Fill, to, seconds);

    public static Tweener Color<T>(T target, Color to, float seconds) where T : Component, IHasColor
    {
        var runner = Attached(target).World.Tweens;
        var job = TweenRunner.Take(runner.Colors);
        job.Set(target, target, to, seconds);
        return runner.Run(job);
    }

    /// <summary>Kills every tween of <paramref name="target"/>; see <see cref="TweenRunner.Cancel"/>.</summary>
    public static int Cancel(SceneObject target, bool complete = false) => target.World.Tweens.Cancel(target, complete);

    static Tweener Amount(Component target, AmountTweener.Channel channel, float to, float seconds)
    {
        var runner = Attached(target).World.Tweens;
        var job = TweenRunner.Take(runner.Amounts);
        job.Set(target, channel, to, seconds);
        return runner.Run(job);
    }

    static Tweener Place(SceneObject target, PlacementTweener.Channel channel, Vector3 to, float seconds)
    {
        var runner = target.World.Tweens;
        var job = TweenRunner.Take(runner.Placements);
        job.Set(target, channel, to, seconds);
        return runner.Run(job);
    }

    static Tweener Turn(SceneObject target, bool local, Vector3 eulerTo, RotateMode mode, float seconds)
    {
        var runner = target.World.Tweens;
        var job = TweenRunner.Take(runner.Rotations);
        job.Set(target, local, eulerTo, mode, seconds);
        return runner.Run(job);
    }

    static Component Attached(Component component) =>
        component.Owner is null
            ? throw new InvalidOperationException($"Cannot tween a {component.GetType().Name} that is not on an object.")
            : component;
}
