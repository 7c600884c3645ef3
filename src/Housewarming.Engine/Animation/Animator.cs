using System.Numerics;

namespace Housewarming.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named parameters (triggers, bools, floats,
/// ints) pick transitions between states, each change cross-fades the pose, and clips pose the object's
/// named child parts. With <see cref="ApplyRootMotion"/> on, a clip's root motion moves the object itself;
/// off, the object stays where code puts it. Runs on game time; enabling it starts over in the
/// controller's first state (bools, floats and ints are kept, triggers are cleared).
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, (AnimatorParameterKind Kind, float Value)> values = new();
    readonly Dictionary<string, PartBinding?> bindingsByName = new();
    readonly List<PartBinding> bindings = new();
    // Parts the controller's clips pose, found ahead (when the controller starts) so a state first played
    // in the middle of play makes no garbage; each is taken into the bindings when a clip first poses it.
    readonly Dictionary<string, PartBinding?> prepared = new();
    readonly Pose pose;
    readonly Pose survey;
    AnimatorController? playing;
    AnimatorState? state;
    float stateTime;
    float fadeDuration;
    float fadeElapsed;
    bool rootStarted;
    Vector3 lastRootPosition;
    Quaternion lastRootRotation = Quaternion.Identity;

    public Animator()
    {
        pose = new Pose(this);
        survey = new Pose(this, survey: true);
    }

    public AnimatorController? Controller;

    public bool ApplyRootMotion;

    /// <summary>Playback speed of every state.</summary>
    public float Speed = 1f;

    public AnimatorState? CurrentState
    {
        get { Sync(); return state; }
    }

    public string CurrentStateName => CurrentState?.Name ?? "";

    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>Seconds the current state has played.</summary>
    public float StateTime => stateTime;

    /// <summary>How far the current state has played, in clip lengths (past 1 for a looping clip's later rounds).</summary>
    public float NormalizedTime => state is { Clip.Length: > 0f } s ? stateTime / s.Clip.Length : 1f;

    public bool IsInTransition => fadeDuration > 0f && fadeElapsed < fadeDuration;

    // ---- parameters ----

    public void SetTrigger(string name) => Set(name, 1f);
    public void ResetTrigger(string name) => Set(name, 0f);
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);
    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => (int)Get(name);

    void Set(string name, float value)
    {
        Sync();
        if (!values.TryGetValue(name, out var parameter))
        {
            Log($"The animator on '{Name}' has no parameter '{name}'.", LogSeverity.Warning);
            return;
        }
        values[name] = (parameter.Kind, parameter.Kind == AnimatorParameterKind.Int ? MathF.Round(value) : value);
    }

    float Get(string name)
    {
        Sync();
        return values.TryGetValue(name, out var parameter) ? parameter.Value : 0f;
    }

    // ---- playing ----

    /// <summary>Jumps straight into a state from its start.</summary>
    public void Play(string stateName) => CrossFade(stateName, 0f);

    public void CrossFade(string stateName, float duration)
    {
        Sync();
        var target = playing?.FindState(stateName) ?? throw new InvalidOperationException($"The animator on '{Name}' has no state '{stateName}'.");
        Enter(target, duration);
    }

    /// <summary>Forgets the parts found so far (after the rig was rebuilt); they are found again by name.</summary>
    public void Rebind()
    {
        bindingsByName.Clear();
        bindings.Clear();
        PrepareParts();
    }

    protected internal override void OnEnable()
    {
        World.Animators.Add(this);
        Restart(resetParameters: !ReferenceEquals(playing, Controller));
    }

    protected internal override void OnDisable() => World.Animators.Remove(this);

    void Sync()
    {
        if (!ReferenceEquals(playing, Controller)) Restart(resetParameters: true);
    }

    void Restart(bool resetParameters)
    {
        playing = Controller;
        if (resetParameters)
        {
            values.Clear();
            if (playing is not null)
                foreach (var p in playing.Parameters) values[p.Name] = (p.Kind, p.DefaultValue);
            PrepareParts();
        }
        else if (playing is not null)
        {
            foreach (var p in playing.Parameters)
                if (p.Kind == AnimatorParameterKind.Trigger) values[p.Name] = (p.Kind, 0f);
        }
        state = playing?.DefaultState;
        stateTime = 0f;
        fadeDuration = 0f;
        fadeElapsed = 0f;
        rootStarted = false;
    }

    internal void Advance(float dt)
    {
        Sync();
        if (state is null) return;
        TakeTransition();

        float step = dt * Speed;
        float previous = stateTime;
        stateTime += step * state.Speed;
        if (fadeDuration > 0f)
        {
            fadeElapsed += step;
            if (fadeElapsed >= fadeDuration) fadeDuration = 0f;
        }

        var clip = state.Clip;
        if (!rootStarted)
        {
            Sample(clip, 0f);
            RememberRoot();
            rootStarted = true;
        }
        if (clip.LoopIndex(stateTime) > clip.LoopIndex(previous))
        {
            // Root motion of a looping clip carries on across its restart: to the end, then on from the start.
            Sample(clip, clip.Length);
            MoveRoot();
            Sample(clip, 0f);
            RememberRoot();
        }
        Sample(clip, clip.LocalTime(stateTime));
        MoveRoot();
        ShowPose();
    }

    void Sample(AnimationClip clip, float time)
    {
        pose.Clear();
        clip.Sample(time, pose);
    }

    void RememberRoot()
    {
        lastRootPosition = pose.RootPosition;
        lastRootRotation = pose.RootRotation;
    }

    /// <summary>Moves the object by what the clip's root did since the last sample, in the object's own frame.</summary>
    void MoveRoot()
    {
        if (!pose.RootTouched) return;
        if (ApplyRootMotion)
        {
            var back = Quaternion.Inverse(lastRootRotation);
            var shift = Vector3.Transform(pose.RootPosition - lastRootPosition, back);
            var turn = back * pose.RootRotation;
            var t = Transform;
            t.LocalPosition += Vector3.Transform(shift, t.LocalRotation);
            t.LocalRotation *= turn;
        }
        RememberRoot();
    }

    void ShowPose()
    {
        float weight = fadeDuration > 0f ? fadeElapsed / fadeDuration : 1f;
        foreach (var b in bindings)
        {
            if (weight >= 1f)
            {
                b.ShownOffset = b.SampledOffset;
                b.ShownRotation = b.SampledRotation;
            }
            else
            {
                b.ShownOffset = Vector3.Lerp(b.FromOffset, b.SampledOffset, weight);
                b.ShownRotation = Quaternion.Slerp(b.FromRotation, b.SampledRotation, weight);
            }
            if (b.Transform is not { } t) continue;
            t.LocalPosition = b.RestPosition + b.ShownOffset;
            t.LocalRotation = b.RestRotation * b.ShownRotation;
        }
    }

    void TakeTransition()
    {
        foreach (var t in playing!.AnyStateList)
        {
            if (t.To == state && !t.CanTransitionToSelf) continue;
            if (Holds(t)) { Fire(t); return; }
        }
        foreach (var t in playing.TransitionsFrom(state!))
        {
            if (t.ExitTime is { } exit && NormalizedTime < exit) continue;
            if (Holds(t)) { Fire(t); return; }
        }
    }

    bool Holds(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
            if (!values.TryGetValue(c.Parameter, out var p) || !c.HoldsFor(p.Value)) return false;
        return true;
    }

    void Fire(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
            if (values.TryGetValue(c.Parameter, out var p) && p.Kind == AnimatorParameterKind.Trigger)
                values[c.Parameter] = (p.Kind, 0f);
        Enter(transition.To, transition.Duration);
    }

    void Enter(AnimatorState target, float fade)
    {
        foreach (var b in bindings)
        {
            b.FromOffset = b.ShownOffset;
            b.FromRotation = b.ShownRotation;
        }
        state = target;
        stateTime = 0f;
        fadeDuration = MathF.Max(0f, fade);
        fadeElapsed = 0f;
        rootStarted = false;
    }

    internal PartBinding? Bind(string part)
    {
        if (bindingsByName.TryGetValue(part, out var binding)) return binding;
        var found = Owner.FindDeep(part)?.Transform;
        if (found is null) binding = null;
        else if (prepared.Remove(part, out var ready) && ready?.Transform == found) binding = ready.ReadRest();
        else binding = new PartBinding(found).ReadRest();
        bindingsByName[part] = binding;
        if (binding is not null) bindings.Add(binding);
        return binding;
    }

    /// <summary>
    /// Samples every state's clip at its start, middle and end with a pose that moves nothing, to find the
    /// parts they pose and make their bindings (and room for them) now rather than on first use.
    /// </summary>
    void PrepareParts()
    {
        prepared.Clear();
        if (playing is null || Owner is null) return;
        foreach (var s in playing.States)
        {
            s.Clip.Sample(0f, survey);
            s.Clip.Sample(s.Clip.Length / 2f, survey);
            s.Clip.Sample(s.Clip.Length, survey);
        }
        bindingsByName.EnsureCapacity(bindingsByName.Count + prepared.Count);
        bindings.EnsureCapacity(bindings.Count + prepared.Count);
    }

    /// <summary>Notes a part the survey pose met; gives the survey nothing to move.</summary>
    internal PartBinding? Prepare(string part)
    {
        if (!bindingsByName.ContainsKey(part) && !prepared.ContainsKey(part))
            prepared[part] = Owner.FindDeep(part)?.Transform is { } found ? new PartBinding(found) : null;
        return null;
    }

    internal void ClearSampled()
    {
        foreach (var b in bindings)
        {
            b.SampledOffset = Vector3.Zero;
            b.SampledRotation = Quaternion.Identity;
        }
    }
}
