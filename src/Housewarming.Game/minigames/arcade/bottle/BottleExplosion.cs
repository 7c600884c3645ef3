using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// A bottle that breaks when a shot hits it: it counts for the level, its shattered pieces fly at its place and
/// it leaves play. Knocks and falls never break it; only <see cref="Explosion"/> does.
/// <para>
/// A broken bottle's glass is hidden and shots pass where it stood, but its object stays, so setting a level up
/// again (the developer gallery does) brings the same bottles back without making or registering anything.
/// </para>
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
    public SharedPools? effects;

    /// <summary>The child that carries the bottle's look; without one the whole object leaves play.</summary>
    public SceneObject? glass;

    /// <summary>Broken this level: out of play until <see cref="Restore"/>.</summary>
    public bool Broken { get; private set; }

    /// <summary>Whether a shot can still find this bottle.</summary>
    public bool InPlay => !Broken && Owner.ActiveInHierarchy;

    /// <summary>Called by the gun when its shot hits this bottle.</summary>
    public void Explosion()
    {
        if (!InPlay) return;
        (manager ?? World.Singles.Get<BottleShooterManager>())?.AddBottle();
        if (bottleExplosion is not null && effects is not null)
        {
            var effect = effects.For(bottleExplosion, effects.Owner).TakeInactive();
            effect.Transform.Position = Transform.Position;
            effect.Transform.Rotation = System.Numerics.Quaternion.Identity;
            // A big bottle bursts into big pieces.
            effect.Transform.LocalScale = Transform.LossyScale;
            if (effect.GetComponent<ShatterEffect>() is { } shatter) shatter.Tint = glassColor;
            effect.SetActive(true);
        }
        Broken = true;
        if (glass is not null) glass.SetActive(false);
        else Owner.SetActive(false);
    }

    /// <summary>Stands the bottle up again, whole.</summary>
    public void Restore()
    {
        Broken = false;
        glass?.SetActive(true);
        Owner.SetActive(true);
    }

    /// <summary>Whether a shot stops at <paramref name="collider"/>: everything but a broken bottle.</summary>
    public static bool StopsShots(Engine.Physics.Collider collider) => collider.Owner.GetComponent<BottleExplosion>() is not { Broken: true };
}
