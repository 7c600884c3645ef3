namespace Housewarming.Engine;

/// <summary>
/// A behaviour attached to a scene object. Settings are public fields; copies of a template
/// get those fields (with references inside the template re-pointed at the copies).
/// <para>Lifecycle: <see cref="Wake"/> when the object first becomes active in the hierarchy;
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> as the component and its object switch on and off;
/// <see cref="Start"/> once, before the first <see cref="Update"/>; <see cref="FixedUpdate"/> on each fixed step;
/// <see cref="LateUpdate"/> after routines, delayed calls and tweens; <see cref="OnDestroy"/> when
/// destroyed, if it ever woke.</para>
/// </summary>
public abstract class Component
{
    bool enabled = true;

    // Engine bookkeeping; never copied to a template's copies.
    internal bool Awoken;
    internal bool EnabledState;
    internal bool Started;

    public SceneObject Owner { get; internal set; } = null!;
    public World World => Owner.World;
    public Transform Transform => Owner.Transform;
    public GameClock Time => Owner.World.Clock;
    public Input Input => Owner.World.Input;
    public string Name => Owner.Name;
    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component gets no per-frame hooks; its delayed calls still fire.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Owner is not null) World.SyncComponent(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledState;

    protected internal virtual void Wake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a template copy after its fields were copied and re-pointed.</summary>
    protected internal virtual void OnCopied(Component original, CloneMap map) { }

    // ---- delayed calls by method name, on game time ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => World.DelayedCalls.Schedule(this, methodName, delay);

    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => World.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => World.DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => World.DelayedCalls.IsPending(this, null);

    // ---- routines ----

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait; it stops when the object deactivates or is destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    // ---- shorthands ----

    public void Log(string line, LogSeverity severity = LogSeverity.Info) => World.Log.Write(line, severity);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T RequireComponent<T>() where T : class => Owner.RequireComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    public override string ToString() => Owner is null ? GetType().Name : $"{Owner.Name} ({GetType().Name})";

    internal void ResetBookkeeping()
    {
        Awoken = false;
        EnabledState = false;
        Started = false;
        IsDestroyed = false;
        Owner = null!;
    }
}
