using System.Numerics;

namespace Housewarming.Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, a transform, an active flag and components.
/// An object without a parent is a root of the active scene (or of the kept-across-loads set).
/// </summary>
public sealed class SceneObject
{
    internal readonly List<SceneObject> ChildList = new();
    internal readonly List<Component> ComponentList = new();
    bool activeSelf = true;

    public SceneObject(World world, string name = "Object", SceneObject? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        if (parent is null) world.AttachRoot(this);
        else
        {
            Parent = parent;
            parent.ChildList.Add(this);
        }
        // Needs Parent to be set already, since the result depends on the parent's state.
        ActiveInHierarchy = ComputeActive();
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => ChildList;
    public IReadOnlyList<Component> Components => ComponentList;
    public int ChildCount => ChildList.Count;
    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Cached result of ComputeActive: a child whose own flag is on still reads false here under an
    /// inactive parent.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when this root survives scene loads.</summary>
    public bool KeptAcrossLoads { get; internal set; }

    public static bool IsAlive(SceneObject? obj) => obj is { IsDestroyed: false };

    public SceneObject GetChild(int index) => ChildList[index];

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    // ---- activation ----

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        World.RefreshActivation(this);
    }

    /// <summary>
    /// Looks only one level up, at the parent's cached value, so a refresh must update parents
    /// before their children.
    /// </summary>
    internal bool ComputeActive() => activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    // ---- hierarchy ----

    /// <summary>Moves this object under <paramref name="parent"/> (null: a scene root), at the end of its children.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        // Asking for the present parent changes nothing, not even the place among the siblings.
        if (parent == Parent) return;
        // Walks up from the new parent to its root; meeting this object, or starting at it, would
        // close a loop that the upward walks here could never leave.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");

        // Read while the old parent still applies, so the same world placement can be set again
        // after the move.
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;

        // Must run before Parent changes, because the old value tells which list holds this
        // object.
        if (Parent is null) World.DetachRoot(this);
        else Parent.ChildList.Remove(this);

        Parent = parent;
        if (parent is null) World.AttachRoot(this);
        else parent.ChildList.Add(this);

        if (worldPositionStays)
        {
            Transform.Rotation = rotation;
            Transform.Position = position;
            var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 gives a local scale of 0.5, worked out
            // per axis.
            Transform.LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        else Transform.MarkDirty();

        // Comes last, as the new parent may switch this object on or off in the tree.
        World.RefreshActivation(this);
    }

    /// <summary>
    /// With a divisor near zero the scale is kept undivided, so 3 over 0 gives 3 rather than
    /// infinity.
    /// </summary>
    static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public int SiblingIndex => Parent is null ? World.RootIndex(this) : Parent.ChildList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? World.RootListOf(this) : Parent.ChildList;
        // Removing first shortens the list, and the clamp uses the shorter count: in A, B, C,
        // moving A to 1 gives B, A, C, and int.MaxValue puts it last.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by path of child names ("Window/Title"), inactive ones included.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        // Empty parts are dropped, so "Window//Title" works like "Window/Title" and an empty path
        // returns this object.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first child with the name is taken and there is no way back: if two siblings are
            // called "Window", the second is not searched.
            SceneObject? next = null;
            foreach (var child in current.ChildList)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant of that name, depth first, inactive ones included.</summary>
    public SceneObject? FindDeep(string name)
    {
        // A match deep under the first child wins over a direct second child, and this object's
        // own name is not tested.
        foreach (var child in ChildList)
        {
            if (child.Name == name) return child;
            if (child.FindDeep(name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// An object counts as a child of itself, because the walk starts here.
    /// </summary>
    public bool IsChildOf(SceneObject ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component, letting <paramref name="configure"/> set its fields before it wakes.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        // Runs while the component has no Owner yet, so the callback can set fields but cannot
        // reach the object through it.
        configure(component);
        return (T)AddComponent(component);
    }

    public Component AddComponent(Component component)
    {
        if (component.Owner is not null) throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.Owner.Name}'.");
        component.Owner = this;
        ComponentList.Add(component);
        // Resolved as the component is built rather than as it wakes, so the first of a type shown in play
        // (a pooled label taken for the first time) makes no garbage.
        DelayedCalls.Prepare(component.GetType());
        World.SyncComponent(component);
        return component;
    }

    /// <summary>
    /// T may also be an interface or a base class; the earliest added match wins, and destroyed
    /// components still in the list are passed over.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The component is null when this returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The component, or a clear set-up error naming the object.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>
    /// Adds to the list without clearing it, which lets GetComponentsInChildren gather a whole tree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>On this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its entire branch, so nothing below it is
        // visited.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in ChildList)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in ChildList) child.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>On this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and, unlike the downward search, does not look at active flags.
        for (var p = this; p is not null; p = p.Parent)
            if (p.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal void DetachForDestroy()
    {
        if (Parent is null) World.DetachRoot(this);
        else Parent.ChildList.Remove(this);
        // Cleared only after the removal, which needs it to pick the list; the object's own
        // children stay attached to it.
        Parent = null;
    }
}
