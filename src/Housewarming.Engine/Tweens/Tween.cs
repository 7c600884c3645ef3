using System.Numerics;

namespace Housewarming.Engine.Tweens;

/// <summary>
/// Starts tweens on scene objects and the components drawn on them. Each runs in its object's world,
/// on game time unless told <see cref="Tweener.RealTime"/>, with the default (out-quad) easing.
/// </summary>
public static class Tween
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener Move(SceneObject target, Vector3 worldTo, float seconds) =>
        Run(new PlacementTweener(target, PlacementTweener.Channel.Position, worldTo, seconds));

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tweener LocalMove(SceneObject target, Vector3 localTo, float seconds) =>
        Run(new PlacementTweener(target, PlacementTweener.Channel.LocalPosition, localTo, seconds));

    public static Tweener Scale(SceneObject target, Vector3 localScaleTo, float seconds) =>
        Run(new PlacementTweener(target, PlacementTweener.Channel.LocalScale, localScaleTo, seconds));

    /// <summary>Turns to world Euler angles (degrees), per axis unless <paramref name="mode"/> says the shortest way.</summary>
    public static Tweener Rotate(SceneObject target, Vector3 eulerTo, float seconds, RotateMode mode = RotateMode.PerAxis) =>
        Run(new RotationTweener(target, local: false, eulerTo, mode, seconds));

    /// <summary>Turns to Euler angles (degrees) relative to the parent, per axis unless <paramref name="mode"/> says the shortest way.</summary>
    public static Tweener LocalRotate(SceneObject target, Vector3 eulerTo, float seconds, RotateMode mode = RotateMode.PerAxis) =>
        Run(new RotationTweener(target, local: true, eulerTo, mode, seconds));

    /// <summary>Blends a number from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value to <paramref name="onUpdate"/>; dies with <paramref name="owner"/>.</summary>
    public static Tweener Value(SceneObject owner, float from, float to, float seconds, Action<float> onUpdate) =>
        Run(new ValueTweener(owner, from, to, seconds, onUpdate));

    public static Tweener Alpha<T>(T target, float to, float seconds) where T : Component, IHasAlpha =>
        Run(new AlphaTweener(Attached(target), target, to, seconds));

    public static Tweener Fill<T>(T target, float to, float seconds) where T : Component, IHasFill =>
        Run(new FillTweener(Attached(target), target, to, seconds));

    public static Tweener Color<T>(T target, Color to, float seconds) where T : Component, IHasColor =>
        Run(new ColorTweener(Attached(target), target, to, seconds));

    /// <summary>Kills every tween of <paramref name="target"/>; see <see cref="TweenRunner.Cancel"/>.</summary>
    public static int Cancel(SceneObject target, bool complete = false) => target.World.Tweens.Cancel(target, complete);

    static Tweener Run(Tweener tween) => tween.Target.World.Tweens.Add(tween);

    static Component Attached(Component component) =>
        component.Owner is null
            ? throw new InvalidOperationException($"Cannot tween a {component.GetType().Name} that is not on an object.")
            : component;
}
