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
            var copy = Templates.Instantiate(template, parent);
            copy.SetActive(false);
            free.Push(copy);
        }
    }

    /// <summary>Copies made so far that are waiting to be taken.</summary>
    public int FreeCount => free.Count;

    public SceneObject Take()
    {
        while (free.TryPop(out var copy))
        {
            if (copy.IsDestroyed) continue;
            copy.SetActive(true);
            return copy;
        }
        return Templates.Instantiate(template, parent);
    }

    /// <summary>Puts a copy back for the next <see cref="Take"/>; a copy already returned or destroyed is ignored.</summary>
    public void Return(SceneObject copy)
    {
        if (copy.IsDestroyed || !copy.ActiveSelf) return;
        copy.SetActive(false);
        free.Push(copy);
    }
}
