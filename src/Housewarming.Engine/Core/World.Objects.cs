/*
 * Searches the scene tree and keeps the two root lists, one for the current scene and one for
 * objects that survive loads. Searches go depth first through the scene's roots and then the kept
 * ones, either visiting everything or stopping at the first match. An object's KeptAcrossLoads
 * flag decides which list the root helpers use, so flag and list membership have to change
 * together.
 */
namespace Housewarming.Engine;

/// <summary>Making and finding objects, and the roots of the scene and of what is kept across loads.</summary>
public sealed partial class World
{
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
        // The match stores its result in the captured variable and the object returned is ignored;
        // the search stops at the first non-null component, or leaves null if there is none.
        FindFirst(o => (found = o.GetComponent<T>()) is not null, includeInactive);
        return found;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        // One list is passed to each visit, so this relies on GetComponents adding to it without
        // clearing it.
        Walk(o => o.GetComponents(found), includeInactive);
        return found;
    }

    /// <summary>Visits every object, pre-order: the scene's roots first, then those kept across loads.</summary>
    public void Walk(Action<SceneObject> visit, bool includeInactive = true)
    {
        // Iterates over copies, so a visitor may add, move or remove roots during the walk.
        foreach (var root in sceneRoots.ToArray()) WalkFrom(root, visit, includeInactive);
        foreach (var root in keptRoots.ToArray()) WalkFrom(root, visit, includeInactive);
    }

    static void WalkFrom(SceneObject obj, Action<SceneObject> visit, bool includeInactive)
    {
        // An inactive or destroyed object ends the walk for its whole subtree.
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return;
        visit(obj);
        // Reads the live child list by index, so a child appended by the visitor is visited too.
        for (int i = 0; i < obj.ChildList.Count; i++) WalkFrom(obj.ChildList[i], visit, includeInactive);
    }

    SceneObject? FindFirst(Func<SceneObject, bool> match, bool includeInactive)
    {
        // Unlike Walk this takes no copy, so a match function must not change the root or child
        // lists.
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
        // Has to become a root first, since only roots are held in these lists.
        if (obj.Parent is not null) obj.SetParent(null);
        if (obj.KeptAcrossLoads) return;
        // Leaves the scene list before the flag changes, so the object is never in both and
        // unloading the scene's roots passes it by.
        sceneRoots.Remove(obj);
        obj.KeptAcrossLoads = true;
        keptRoots.Add(obj);
    }

    internal void AttachRoot(SceneObject obj) => (obj.KeptAcrossLoads ? keptRoots : sceneRoots).Add(obj);

    /// <summary>
    /// Finds the object only if its flag still matches the list it was added to.
    /// </summary>
    internal void DetachRoot(SceneObject obj) => (obj.KeptAcrossLoads ? keptRoots : sceneRoots).Remove(obj);

    /// <summary>
    /// Position among its sibling roots, or -1 if the object is not in that list.
    /// </summary>
    internal int RootIndex(SceneObject obj) => RootListOf(obj).IndexOf(obj);

    internal List<SceneObject> RootListOf(SceneObject obj) => obj.KeptAcrossLoads ? keptRoots : sceneRoots;
}
