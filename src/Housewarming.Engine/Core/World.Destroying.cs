namespace Housewarming.Engine;

/// <summary>Destroying objects and components: at the end of the frame, after a delay of game time, or at once.</summary>
public sealed partial class World
{
    // The hooks a destroy runs, made once rather than at a process's first destroy (which may come in play).
    static readonly Action<Component> DisableHook = static c => c.OnDisable();
    static readonly Action<Component> DestroyHook = static c => c.OnDestroy();

    readonly List<Component> destroyingComponents = new();
    readonly List<SceneObject> destroyingChildren = new();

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
        // The hooks may add or move components and children, so each level works from a copy of its lists,
        // kept on shared stacks (a nested destroy pushes its own copy above and takes it off again).
        int components = destroyingComponents.Count;
        int children = destroyingChildren.Count;
        destroyingComponents.AddRange(obj.ComponentList);
        destroyingChildren.AddRange(obj.ChildList);
        int componentsEnd = destroyingComponents.Count;
        int childrenEnd = destroyingChildren.Count;
        try
        {
            for (int i = components; i < componentsEnd; i++) EndComponent(destroyingComponents[i]);
            for (int i = children; i < childrenEnd; i++) FinishDestroy(destroyingChildren[i]);
        }
        finally
        {
            destroyingComponents.RemoveRange(components, destroyingComponents.Count - components);
            destroyingChildren.RemoveRange(children, destroyingChildren.Count - children);
        }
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
            RunHook(c, DisableHook, "disable");
        }
        if (c.Awoken) RunHook(c, DestroyHook, "destroy");
        Routines.StopAll(c);
        DelayedCalls.Cancel(c, null);
    }
}
