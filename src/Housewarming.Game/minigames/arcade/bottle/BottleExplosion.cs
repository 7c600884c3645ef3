using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// A bottle that breaks when a shot hits it: it counts for the level, its shattered pieces fly at its place and
/// it leaves play. Knocks and falls never break it; only <see cref="Explosion"/> does.
/// </summary>
public sealed class BottleExplosion : Component
{
    /// <summary>The shattered-bottle effect to copy.</summary>
    public SceneObject? bottleExplosion;

    /// <summary>The glass colour the pieces take.</summary>
    public Color glassColor = Color.White;

    /// <summary>Whom the bottle tells; the world's manager when not set.</summary>
    public BottleShooterManager? manager;

    /// <summary>Where the effect copies are kept for the next bottle.</summary>
    public EffectPool? effects;

    /// <summary>Called by the gun when its shot hits this bottle.</summary>
    public void Explosion()
    {
        if (!Owner.ActiveInHierarchy) return;
        (manager ?? BottleShooterManager.Instance)?.AddBottle();
        if (bottleExplosion is not null && effects is not null)
        {
            var effect = effects.Take(bottleExplosion);
            effect.Transform.Position = Transform.Position;
            effect.Transform.Rotation = System.Numerics.Quaternion.Identity;
            if (effect.GetComponent<ShatterEffect>() is { } shatter) shatter.Tint = glassColor;
            effect.SetActive(true);
        }
        // Out of play rather than destroyed, so a level can be set up again without new objects.
        Owner.SetActive(false);
    }
}
