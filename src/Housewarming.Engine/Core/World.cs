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
public sealed partial class World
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

    [ThreadStatic] static World? current;

    /// <summary>
    /// The world this thread stepped last: the one whose single instances the game's static <c>Instance</c>
    /// conveniences return to code outside the scene (a tool, a test). Making a world does not change it, so
    /// building a second one retargets nothing; components never use it, they ask their own world.
    /// </summary>
    public static World? Current => current;

    /// <summary>The game's single instances in this world.</summary>
    public SingleInstances Singles { get; }

    public World(int seed = 1)
    {
        Singles = new SingleInstances(this);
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
        current = this;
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
