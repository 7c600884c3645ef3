using System.Runtime.ExceptionServices;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Physics2D;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.Resources;
using Housewarming.Engine.Storage;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;

namespace Housewarming.Engine;

/// <summary>
/// One running game: the scene tree, the clocks and every service. The host (the desktop program
/// or a test) only calls <see cref="Step"/>. One frame, in order:
/// <list type="number">
/// <item>the clocks advance by the frame time (capped) and input is sampled;</item>
/// <item>a scene load asked for in the previous frame happens;</item>
/// <item>UI pointer and key events are dispatched; navigation paths asked for since the last frame are found;</item>
/// <item>fixed steps on game time: fixed-step hooks, then 2D triggers and physics with their events;</item>
/// <item>first-frame hooks of components that have not had theirs, then per-frame hooks, in hierarchy order;</item>
/// <item>routines resume, delayed calls fire, timed destroys happen, tweens, sound and animators advance;</item>
/// <item>late hooks; end-of-frame routines; deferred destroys.</item>
/// </list>
/// The host then draws what the scene holds.
/// </summary>
public sealed class World
{
    readonly List<SceneObject> sceneRoots = new();
    readonly List<SceneObject> keptRoots = new();
    readonly List<WorldSystem> systems = new();
    readonly List<Component> frameComponents = new();
    readonly List<SceneObject> pendingDestroys = new();
    readonly List<Component> pendingComponentDestroys = new();
    readonly List<(SceneObject Target, double Due)> timedDestroys = new();
    readonly List<SceneObject> builtDuringBatch = new();
    int buildDepth;
    float fixedAccumulator;

    public World(int seed = 1)
    {
        Clock = new GameClock();
        Log = new EngineLog();
        Input = new Input(this);
        Screen = new Screen();
        Scenes = new SceneManager(this);
        DelayedCalls = new DelayedCalls(this);
        Routines = new RoutineRunner(this);
        Random = new Random(seed);
        Prefs = new PreferenceStore();
        Resources = new TextResources();
        Render = new RenderSettings();
        Ui = AddSystem(new UiEventSystem());
        Triggers2D = AddSystem(new TriggerSystem2D());
        Physics = AddSystem(new PhysicsSystem());
        Tweens = AddSystem(new TweenRunner());
        Audio = AddSystem(new AudioSystem());
        Navigation = AddSystem(new NavigationSystem());
        Animators = AddSystem(new AnimationSystem());
    }

    public GameClock Clock { get; }
    public EngineLog Log { get; }
    public Input Input { get; }
    public Screen Screen { get; }
    public SceneManager Scenes { get; }
    public DelayedCalls DelayedCalls { get; }
    public RoutineRunner Routines { get; }

    /// <summary>The world's seeded random source: the only randomness game code uses.</summary>
    public Random Random { get; set; }

    /// <summary>The player's data folder (saved progress, the log, per-user settings); null in tests that keep nothing.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The key-value preference store (in memory until the host gives it a file).</summary>
    public PreferenceStore Prefs { get; set; }

    public TextResources Resources { get; }
    public RenderSettings Render { get; }
    public UiEventSystem Ui { get; }
    public TriggerSystem2D Triggers2D { get; }
    public PhysicsSystem Physics { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }
    public NavigationSystem Navigation { get; }
    public AnimationSystem Animators { get; }

    /// <summary>
    /// Where faults in hooks, routines, delayed calls and callbacks go. Unset, they are thrown to the
    /// host (tests fail loudly); the desktop program logs them and plays on.
    /// </summary>
    public Action<Exception, string>? ErrorHandler { get; set; }

    /// <summary>Hands a checked web address to the desktop's opener.</summary>
    public Action<Uri>? UrlOpener { get; set; }

    public bool QuitRequested { get; private set; }

    internal bool InEndOfFramePhase { get; private set; }

    public IReadOnlyList<SceneObject> SceneRoots => sceneRoots;
    public IReadOnlyList<SceneObject> KeptRoots => keptRoots;

    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.World = this;
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    // ---- the frame ----

    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Input.Sample();
        Scenes.ApplyPending();
        foreach (var s in systems) s.AfterInput();

        fixedAccumulator += Clock.Delta;
        int fixedSteps = 0;
        while (fixedAccumulator >= Clock.FixedDelta - 1e-6f)
        {
            fixedAccumulator -= Clock.FixedDelta;
            if (++fixedSteps > 8) { fixedAccumulator = 0f; break; }
            CollectComponents();
            foreach (var c in frameComponents)
                if (c.EnabledState && !c.IsDestroyed) RunHook(c, static c => c.FixedUpdate(), "fixed step");
            foreach (var s in systems) s.FixedStep(Clock.FixedDelta);
        }

        CollectComponents();
        foreach (var c in frameComponents)
        {
            if (!c.EnabledState || c.Started || c.IsDestroyed) continue;
            c.Started = true;
            RunHook(c, static c => c.Start(), "first frame");
        }
        foreach (var c in frameComponents)
            if (c.EnabledState && c.Started && !c.IsDestroyed) RunHook(c, static c => c.Update(), "frame");

        Routines.Resume();
        DelayedCalls.Fire();
        FireTimedDestroys();
        foreach (var s in systems) s.AfterUpdate();

        CollectComponents();
        foreach (var c in frameComponents)
            if (c.EnabledState && c.Started && !c.IsDestroyed) RunHook(c, static c => c.LateUpdate(), "late");

        InEndOfFramePhase = true;
        Routines.ResumeEndOfFrame();
        InEndOfFramePhase = false;
        FlushDestroys();
    }

    /// <summary>Steps whole frames of <paramref name="frame"/> seconds (the last one shorter) until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds, float frame = 1f / 60f)
    {
        double remaining = seconds;
        while (remaining > 1e-6)
        {
            float dt = (float)Math.Min(frame, remaining);
            Step(dt);
            remaining -= dt;
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frame = 1f / 60f)
    {
        double elapsed = 0;
        while (!condition())
        {
            if (elapsed >= maxSeconds) return false;
            Step(frame);
            elapsed += frame;
        }
        return true;
    }

    void CollectComponents()
    {
        frameComponents.Clear();
        foreach (var root in sceneRoots) Collect(root);
        foreach (var root in keptRoots) Collect(root);
    }

    void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        frameComponents.AddRange(obj.ComponentList);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    void RunHook(Component c, Action<Component> hook, string what)
    {
        try { hook(c); }
        catch (Exception ex) { ReportError(ex, $"{what} hook of {c}"); }
    }

    /// <summary>
    /// Calls <paramref name="call"/> on every live component of <paramref name="obj"/> that is a <typeparamref name="THandler"/>
    /// (contact and trigger events); a fault in one goes to the error handler and the others still hear it.
    /// </summary>
    internal void Notify<THandler, TArg>(SceneObject obj, TArg arg, Action<THandler, TArg> call, string what) where THandler : class
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || c is not THandler handler) continue;
            try { call(handler, arg); }
            catch (Exception ex) { ReportError(ex, $"{what} hook of {c}"); }
        }
    }

    internal void ReportError(Exception ex, string context)
    {
        if (ErrorHandler is null) ExceptionDispatchInfo.Throw(ex);
        ErrorHandler(ex, context);
    }

    // ---- objects ----

    public SceneObject Create(string name, SceneObject? parent = null) => new(this, name, parent);

    /// <summary>The first active object of that name, in hierarchy order.</summary>
    public SceneObject? Find(string name) => FindFirst(o => o.Name == name, includeInactive: false);

    public SceneObject? FindWithTag(string tag) => FindFirst(o => o.Tag == tag, includeInactive: false);

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        Walk(o => { if (o.Tag == tag) found.Add(o); }, includeInactive: false);
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        FindFirst(o => (found = o.GetComponent<T>()) is not null, includeInactive);
        return found;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Walk(o => o.GetComponents(found), includeInactive);
        return found;
    }

    /// <summary>Visits every object, pre-order: the scene's roots first, then those kept across loads.</summary>
    public void Walk(Action<SceneObject> visit, bool includeInactive = true)
    {
        foreach (var root in sceneRoots.ToArray()) WalkFrom(root, visit, includeInactive);
        foreach (var root in keptRoots.ToArray()) WalkFrom(root, visit, includeInactive);
    }

    static void WalkFrom(SceneObject obj, Action<SceneObject> visit, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return;
        visit(obj);
        for (int i = 0; i < obj.ChildList.Count; i++) WalkFrom(obj.ChildList[i], visit, includeInactive);
    }

    SceneObject? FindFirst(Func<SceneObject, bool> match, bool includeInactive)
    {
        foreach (var root in sceneRoots)
            if (FindFrom(root, match, includeInactive) is { } hit) return hit;
        foreach (var root in keptRoots)
            if (FindFrom(root, match, includeInactive) is { } hit) return hit;
        return null;
    }

    static SceneObject? FindFrom(SceneObject obj, Func<SceneObject, bool> match, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.ChildList)
            if (FindFrom(child, match, includeInactive) is { } hit) return hit;
        return null;
    }

    /// <summary>Keeps a root object (and its tree) alive through scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent is not null) obj.SetParent(null);
        if (obj.KeptAcrossLoads) return;
        sceneRoots.Remove(obj);
        obj.KeptAcrossLoads = true;
        keptRoots.Add(obj);
    }

    internal void AttachRoot(SceneObject obj) => (obj.KeptAcrossLoads ? keptRoots : sceneRoots).Add(obj);

    internal void DetachRoot(SceneObject obj) => (obj.KeptAcrossLoads ? keptRoots : sceneRoots).Remove(obj);

    internal int RootIndex(SceneObject obj) => RootListOf(obj).IndexOf(obj);

    internal List<SceneObject> RootListOf(SceneObject obj) => obj.KeptAcrossLoads ? keptRoots : sceneRoots;

    // ---- building: objects made inside a build wake together when it ends ----

    /// <summary>Holds back wake and enable hooks until the scope ends, so builders can set fields first.</summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public readonly struct BuildScope(World world) : IDisposable
    {
        public void Dispose() => world.EndBuild();
    }

    void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Wake and enable what the build touched, parents before children, in the order it was built.
        for (int i = 0; i < builtDuringBatch.Count; i++) SyncTree(builtDuringBatch[i]);
        builtDuringBatch.Clear();
    }

    void SyncTree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        for (int i = 0; i < obj.ComponentList.Count; i++) SyncComponent(obj.ComponentList[i]);
        for (int i = 0; i < obj.ChildList.Count; i++) SyncTree(obj.ChildList[i]);
    }

    internal void RefreshActivation(SceneObject obj)
    {
        bool active = obj.ComputeActive();
        if (active == obj.ActiveInHierarchy) return;
        obj.SetActiveInHierarchy(active);
        if (!active) Routines.StopAllOn(obj);
        if (buildDepth > 0) builtDuringBatch.Add(obj);
        else
            for (int i = 0; i < obj.ComponentList.Count; i++) SyncComponent(obj.ComponentList[i]);
        for (int i = 0; i < obj.ChildList.Count; i++) RefreshActivation(obj.ChildList[i]);
    }

    /// <summary>Brings a component's wake and enable state in line with its flags.</summary>
    internal void SyncComponent(Component c)
    {
        if (buildDepth > 0)
        {
            builtDuringBatch.Add(c.Owner);
            return;
        }
        var obj = c.Owner;
        if (obj.ActiveInHierarchy && !c.IsDestroyed && !c.Awoken)
        {
            c.Awoken = true;
            RunHook(c, static c => c.Wake(), "wake");
        }
        bool shouldBeEnabled = c.Enabled && obj.ActiveInHierarchy && !c.IsDestroyed;
        if (shouldBeEnabled && !c.EnabledState)
        {
            c.EnabledState = true;
            RunHook(c, static c => c.OnEnable(), "enable");
        }
        else if (!shouldBeEnabled && c.EnabledState)
        {
            c.EnabledState = false;
            RunHook(c, static c => c.OnDisable(), "disable");
        }
    }

    // ---- destroying ----

    /// <summary>Destroys the object and its descendants at the end of this frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || pendingDestroys.Contains(obj)) return;
        pendingDestroys.Add(obj);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        timedDestroys.Add((obj, Clock.Now + delay));
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || pendingComponentDestroys.Contains(component)) return;
        pendingComponentDestroys.Add(component);
    }

    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        pendingDestroys.Remove(obj);
        DestroyNow(obj);
    }

    void FireTimedDestroys()
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].Due > Clock.Now + 1e-7) continue;
            Destroy(timedDestroys[i].Target);
            timedDestroys.RemoveAt(i);
        }
    }

    void FlushDestroys()
    {
        for (int i = 0; i < pendingComponentDestroys.Count; i++) DestroyComponentNow(pendingComponentDestroys[i]);
        pendingComponentDestroys.Clear();
        for (int i = 0; i < pendingDestroys.Count; i++) DestroyNow(pendingDestroys[i]);
        pendingDestroys.Clear();
    }

    internal void DestroySceneRoots()
    {
        foreach (var root in sceneRoots.ToArray()) DestroyNow(root);
        pendingDestroys.RemoveAll(static o => o.IsDestroyed);
        timedDestroys.RemoveAll(static t => t.Target.IsDestroyed);
    }

    void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        MarkDestroyed(obj);
        RefreshActivation(obj);
        FinishDestroy(obj);
        obj.DetachForDestroy();
    }

    static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.ChildList) MarkDestroyed(child);
    }

    void FinishDestroy(SceneObject obj)
    {
        foreach (var c in obj.ComponentList.ToArray()) EndComponent(c);
        foreach (var child in obj.ChildList.ToArray()) FinishDestroy(child);
        foreach (var s in systems) s.ObjectDestroyed(obj);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        SyncComponent(c);
        EndComponent(c);
        c.Owner.ComponentList.Remove(c);
    }

    void EndComponent(Component c)
    {
        c.IsDestroyed = true;
        if (c.EnabledState)
        {
            c.EnabledState = false;
            RunHook(c, static c => c.OnDisable(), "disable");
        }
        if (c.Awoken) RunHook(c, static c => c.OnDestroy(), "destroy");
        Routines.StopAll(c);
        DelayedCalls.Cancel(c, null);
    }

    // ---- the application ----

    /// <summary>Opens an http or https address with the desktop's opener; anything else is refused with a log line.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Write($"Not opening '{address}': only http and https addresses are opened.");
            return false;
        }
        if (UrlOpener is null) Log.Write($"Opening {uri.AbsoluteUri}");
        else UrlOpener(uri);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
