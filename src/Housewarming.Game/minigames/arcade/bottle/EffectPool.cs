using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// Copies of effect templates kept for reuse: an effect switches its own object off when it has played, and the
/// next <see cref="Take"/> of that template hands the same copy out again, so steady play makes no new objects.
/// </summary>
public sealed class EffectPool : Component
{
    /// <summary>A template to make copies of before play starts, and how many.</summary>
    public SceneObject? prewarm;
    public int prewarmCount = 4;

    readonly Dictionary<SceneObject, List<SceneObject>> copies = new();

    protected override void Start()
    {
        if (prewarm is not null) Prewarm(prewarm, prewarmCount);
    }

    /// <summary>Makes <paramref name="count"/> copies of <paramref name="template"/> ready, switched off.</summary>
    public void Prewarm(SceneObject template, int count)
    {
        var list = ListOf(template);
        while (list.Count < count) list.Add(NewCopy(template));
    }

    /// <summary>A copy of <paramref name="template"/> that is not playing, switched off; activate it to play.</summary>
    public SceneObject Take(SceneObject template)
    {
        var list = ListOf(template);
        for (int i = 0; i < list.Count; i++)
        {
            if (!SceneObject.IsAlive(list[i])) list[i] = NewCopy(template);
            if (!list[i].ActiveSelf) return list[i];
        }
        var copy = NewCopy(template);
        list.Add(copy);
        return copy;
    }

    List<SceneObject> ListOf(SceneObject template)
    {
        if (!copies.TryGetValue(template, out var list)) copies[template] = list = new List<SceneObject>();
        return list;
    }

    SceneObject NewCopy(SceneObject template)
    {
        // Switched off before the build ends, so the copy neither wakes nor plays until it is handed out.
        using var build = World.BeginBuild();
        var copy = Templates.Instantiate(template, Owner);
        copy.SetActive(false);
        return copy;
    }
}
