namespace Housewarming.Engine.Animation;

/// <summary>
/// A way from one state (or, with <see cref="From"/> null, from any state) to another, taken when all its
/// conditions hold and, with an <see cref="ExitTime"/>, once the state has played that far (1 = the clip's
/// end). The pose cross-fades over <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, float Duration, float? ExitTime, AnimatorCondition[] Conditions)
{
    /// <summary>For transitions from any state: whether one may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; } = true;
}
