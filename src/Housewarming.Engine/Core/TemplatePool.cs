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
        for (int i = 0; i < warm; i++)
        {
            var copy = Make();
            copy.SetActive(false);
            free.Push(copy);
        }
    }

    /// <summary>Copies made so far that are waiting to be taken.</summary>
    public int FreeCount => free.Count;

    /// <summary>
    /// A copy, active; with <paramref name="returnAfter"/> (seconds of game time) it comes back by itself,
    /// for effects that play and go.
    /// </summary>
    public SceneObject Take(float returnAfter = -1f)
    {
        SceneObject? copy = null;
        while (free.TryPop(out var waiting))
        {
            if (waiting.IsDestroyed) continue;
            copy = waiting;
            copy.SetActive(true);
            break;
        }
        copy ??= Make();
        copy.RequireComponent<PooledCopy>().ReturnIn = returnAfter;
        return copy;
    }

    SceneObject Make()
    {
        var copy = Templates.Instantiate(template, parent);
        copy.AddComponent<PooledCopy>(p => p.Pool = this);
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
        if (copy.IsDestroyed || !copy.ActiveSelf) return;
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
