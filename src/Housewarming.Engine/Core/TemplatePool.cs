namespace Housewarming.Engine;

/// <summary>
/// Copies of one template kept for reuse, so a game that fires, breaks or spawns the same thing again and
/// again makes no garbage once warm. <see cref="Take"/> hands out a free copy, active again (or a new copy
/// when none is free); <see cref="Return"/> puts one back, inactive. A copy wakes and starts only once, so
/// its components reset what they keep for one use in their enable hook. Copies live under the pool's
/// parent and go with it.
/// </summary>
public sealed class TemplatePool
{
    readonly SceneObject template;
    readonly SceneObject? parent;
    readonly Stack<SceneObject> free = new();

    public TemplatePool(SceneObject template, SceneObject? parent, int warm = 0)
    {
        this.template = template;
        this.parent = parent;
        for (int i = 0; i < warm; i++) free.Push(Make());
    }

    /// <summary>Copies made so far that are waiting to be taken.</summary>
    public int FreeCount => free.Count;

    /// <summary>
    /// A copy, active; with <paramref name="returnAfter"/> (seconds of game time) it comes back by itself,
    /// for effects that play and go.
    /// </summary>
    public SceneObject Take(float returnAfter = -1f)
    {
        var copy = TakeInactive(returnAfter);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// A copy still switched off, for an effect that must be placed (or tinted) before it wakes and plays:
    /// the caller switches it on.
    /// </summary>
    public SceneObject TakeInactive(float returnAfter = -1f)
    {
        SceneObject? copy = null;
        while (free.TryPop(out var waiting))
        {
            if (waiting.IsDestroyed) continue;
            copy = waiting;
            break;
        }
        copy ??= Make();
        copy.RequireComponent<PooledCopy>().ReturnIn = returnAfter;
        return copy;
    }

    /// <summary>A new copy, switched off before its build ends so it neither wakes nor plays until taken.</summary>
    SceneObject Make()
    {
        var world = template.World;
        using var build = world.BeginBuild();
        var copy = Templates.Instantiate(template, parent);
        copy.AddComponent<PooledCopy>(p => p.Pool = this);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Puts a copy taken from a pool back there, and destroys anything else.</summary>
    public static void ReturnOrDestroy(SceneObject copy)
    {
        if (copy.GetComponent<PooledCopy>()?.Pool is { } pool) pool.Return(copy);
        else copy.World.Destroy(copy);
    }

    /// <summary>Puts a copy back for the next <see cref="Take"/>; a copy already returned or destroyed is ignored.</summary>
    public void Return(SceneObject copy)
    {
        if (copy.IsDestroyed || free.Contains(copy)) return;
        copy.SetActive(false);
        free.Push(copy);
    }
}

/// <summary>Marks a copy as its pool's, and brings it back when its time is up.</summary>
internal sealed class PooledCopy : Component
{
    internal TemplatePool? Pool;
    internal float ReturnIn = -1f;

    protected internal override void Update()
    {
        if (ReturnIn < 0f) return;
        ReturnIn -= Time.Delta;
        if (ReturnIn <= 0f) Pool?.Return(Owner);
    }
}

/// <summary>The pools of several templates, made on first use: a game's bursts, labels and marks, one pool each.</summary>
public sealed class TemplatePools
{
    readonly Dictionary<SceneObject, TemplatePool> pools = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pool of <paramref name="template"/>; its copies live under <paramref name="parent"/> (given the first time).</summary>
    public TemplatePool For(SceneObject template, SceneObject? parent, int warm = 0)
    {
        if (!pools.TryGetValue(template, out var pool)) pools[template] = pool = new TemplatePool(template, parent, warm);
        return pool;
    }
}
