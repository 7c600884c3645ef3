/*
 * Builds a state graph through chained calls that each return the controller, and keeps no
 * playback state, so several animators can share one. Names are resolved during the call, so
 * states and parameters must be added before a transition that mentions them. An animator copies
 * the parameter defaults when it starts on the controller, then each frame tests the any-state
 * transitions and after them those of its current state. Within each list the first match in order
 * of adding wins.
 */
namespace Housewarming.Engine.Animation;

/// <summary>
/// The shared definition an <see cref="Animator"/> plays: states with their clips, parameters, and the
/// transitions between states. The first state added is where an animator starts.
/// </summary>
/// <example><code>
/// var door = new AnimatorController()
///     .AddState("Shut", shutClip)
///     .AddState("Open", openClip)
///     .AddBool("IsOpen")
///     .AddTransition("Shut", "Open", 0.2f, conditions: AnimatorCondition.If("IsOpen"))
///     .AddTransition("Open", "Shut", 0.2f, conditions: AnimatorCondition.IfNot("IsOpen"));
/// </code></example>
public sealed class AnimatorController
{
    public const float DefaultFade = 0.2f;

    readonly List<AnimatorState> states = new();
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorTransition> anyState = new();
    /// <summary>
    /// Runs parallel to the states list: entry i holds the transitions leaving the state whose
    /// Index is i, so both must grow together and keep their order.
    /// </summary>
    readonly List<List<AnimatorTransition>> fromState = new();

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    public AnimatorState? DefaultState { get; private set; }

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (FindState(name) is not null) throw new InvalidOperationException($"The controller already has a state '{name}'.");
        // The count before the add is the new state's position: 0 for the first state, 1 for the
        // second.
        var state = new AnimatorState(name, clip, speed) { Index = states.Count };
        states.Add(state);
        fromState.Add(new List<AnimatorTransition>());
        // Only fills an empty default, so states added later do not displace the first one or a
        // choice made by SetDefaultState.
        DefaultState ??= state;
        return this;
    }

    public AnimatorController SetDefaultState(string name)
    {
        DefaultState = RequireState(name);
        return this;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterKind kind, float defaultValue = 0f)
    {
        if (FindParameter(name) is not null) throw new InvalidOperationException($"The controller already has a parameter '{name}'.");
        parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        return this;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger);
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterKind.Bool, value ? 1f : 0f);
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterKind.Float, value);
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterKind.Int, value);

    /// <summary>From whatever state is playing to <paramref name="to"/> when the conditions hold; checked before a state's own transitions.</summary>
    public AnimatorController AddAnyStateTransition(string to, float duration = DefaultFade, bool canTransitionToSelf = true, params AnimatorCondition[] conditions)
    {
        // An empty condition list counts as holding, which is why it has to be refused here.
        if (conditions.Length == 0) throw new InvalidOperationException($"A transition from any state to '{to}' needs a condition, or it would fire every frame.");
        CheckConditions(conditions);
        anyState.Add(new AnimatorTransition(null, RequireState(to), duration, null, conditions) { CanTransitionToSelf = canTransitionToSelf });
        return this;
    }

    /// <summary>Declares <paramref name="trigger"/> if needed and goes to <paramref name="to"/> from any state when it is set.</summary>
    public AnimatorController OnTrigger(string trigger, string to, float duration = DefaultFade)
    {
        // A parameter already declared under this name is reused whatever its kind, but only a
        // Trigger is cleared on firing.
        if (FindParameter(trigger) is null) AddTrigger(trigger);
        return AddAnyStateTransition(to, duration, true, AnimatorCondition.If(trigger));
    }

    public AnimatorController AddTransition(string from, string to, float duration = DefaultFade, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        // An exit time alone is enough: 1.5 on a looping clip fires halfway through its second
        // round.
        if (conditions.Length == 0 && exitTime is null)
            throw new InvalidOperationException($"The transition '{from}' → '{to}' needs a condition or an exit time.");
        CheckConditions(conditions);
        var source = RequireState(from);
        fromState[source.Index].Add(new AnimatorTransition(source, RequireState(to), duration, exitTime, conditions));
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var p in parameters)
            if (p.Name == name) return p;
        return null;
    }

    /// <summary>
    /// Looks up by Index alone, so the state must belong to this controller.
    /// </summary>
    internal List<AnimatorTransition> TransitionsFrom(AnimatorState state) => fromState[state.Index];

    /// <summary>
    /// Typed as List so that the animator's foreach each frame uses the struct enumerator and
    /// allocates nothing.
    /// </summary>
    internal List<AnimatorTransition> AnyStateList => anyState;

    AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new InvalidOperationException($"The controller has no state '{name}'.");

    /// <summary>
    /// An animator treats a condition on an unknown parameter as not holding, so a misspelt name
    /// would silently block its transition; throwing here exposes it while the graph is built.
    /// </summary>
    void CheckConditions(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
            if (FindParameter(c.Parameter) is null)
                throw new InvalidOperationException($"A transition tests '{c.Parameter}', which the controller does not declare.");
    }
}
