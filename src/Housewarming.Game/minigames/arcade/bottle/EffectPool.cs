using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// Copies of effect templates kept for reuse under this object: an effect hands itself back when it has played,
/// and the next <see cref="Take"/> of that template gives the same copy out again, so steady play makes no new objects.
/// </summary>
public sealed class EffectPool : Component
{
    /// <summary>A template to make copies of before play starts, and how many.</summary>
    public SceneObject? prewarm;
    public int prewarmCount = 4;

    readonly TemplatePools pools = new();

    protected override void Start()
    {
        if (prewarm is not null) pools.For(prewarm, Owner, prewarmCount);
    }

    /// <summary>A copy of <paramref name="template"/> that is not playing, switched off: place it, then switch it on to play.</summary>
    public SceneObject Take(SceneObject template) => pools.For(template, Owner).TakeInactive();
}
