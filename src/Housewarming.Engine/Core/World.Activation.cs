namespace Housewarming.Engine;

/// <summary>Waking and enabling components as their objects become active; builds hold that back until they end.</summary>
public sealed partial class World
{
    // Made with the type rather than on first use (as a lambda is), so the first thing shown in play makes no
    // garbage; the disable hook is shared with destroying.
    static readonly Action<Component> WakeHook = static c => c.Wake();
    static readonly Action<Component> EnableHook = static c => c.OnEnable();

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
            RunHook(c, WakeHook, "wake");
        }
        bool shouldBeEnabled = c.Enabled && obj.ActiveInHierarchy && !c.IsDestroyed;
        if (shouldBeEnabled && !c.EnabledState)
        {
            c.EnabledState = true;
            RunHook(c, EnableHook, "enable");
        }
        else if (!shouldBeEnabled && c.EnabledState)
        {
            c.EnabledState = false;
            RunHook(c, DisableHook, "disable");
        }
    }
}
